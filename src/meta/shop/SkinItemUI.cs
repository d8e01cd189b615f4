using _Velocrant.Scripts;

/// <summary>One skin of the shop's grid: its avatar, a check mark when worn and a lock while not owned.</summary>
public class SkinItemUI : Behaviour
{
    public SkinData? _skinData { get; set; }
    public Button? SelectSkin;
    public Image? iconSkin;
    public Image? EquipCheckmark;
    public Image? Outline;
    public GameObject? LockIcon;
    public SkinManager? skinManager;

    public void Init(SkinData skinData, SkinManager manager, Action<SkinItemUI> onSelected)
    {
        _skinData = skinData;
        skinManager = manager;
        RefreshVisualEquipped();
        if (iconSkin != null) iconSkin.sprite = skinData.avt;
        if (SelectSkin == null) return;
        SelectSkin.onClick.RemoveAllListeners();
        SelectSkin.onClick.AddListener(() => onSelected(this));
    }

    public void RefreshVisualEquipped()
    {
        if (_skinData == null || skinManager == null) return;
        if (EquipCheckmark != null) EquipCheckmark.gameObject.SetActive(skinManager.IsSkinEquipped(_skinData.skinType));
        if (LockIcon != null) LockIcon.SetActive(!skinManager.IsSkinUnlocked(_skinData.skinType));
    }

    public void ActivateOutline(bool active)
    {
        if (Outline != null) Outline.gameObject.SetActive(active);
    }
}
