using _Velocrant.Scripts;
using Kelvaris.UI;
using Varsel;

/// <summary>The skin shop popup: every skin of the table, a preview of the chosen one, and equip or unlock by advertisement.</summary>
public class ShopPanel : BaseUI
{
    public const string UnlockPlacement = "unlock_skin";

    public Button? btnClose;
    public Button? btnEquip;
    public Button? btnBuy;
    public SkinItemUI? skinItemPrefab;
    public GameObject? skinGridParent;
    public SkinType selectedSkinType;
    public SkinItemUI? currentSelectedItem;
    public List<SkinItemUI> skinItems = [];
    public SkinManager? skinManager;
    public SkinDatasSO? skinDatasSO;
    public Image? imgSkinPreview;

    public void Init()
    {
        GameManager? manager = GameManager.Instance;
        skinManager = manager == null ? null : manager.skinManager;
        skinDatasSO = manager == null ? null : manager.skinDatasSO;
        if (skinManager == null || skinDatasSO == null)
        {
            Debug.LogError("The skin shop needs the game manager's skin manager and skin table", this);
            return;
        }
        selectedSkinType = skinManager.EquippedSkin;
        Preview(selectedSkinType);
        AddListeners();
        CreateSkinItems();
        Show();
    }

    public void AddListeners()
    {
        foreach (Button? button in new[] { btnClose, btnBuy, btnEquip })
        {
            if (button != null) button.onClick.RemoveAllListeners();
        }
        if (btnClose != null) btnClose.onClick.AddListener(Hide);
        if (btnBuy != null) btnBuy.onClick.AddListener(UnlockSkin);
        if (btnEquip != null) btnEquip.onClick.AddListener(EquipSkin);
    }

    public void CreateSkinItems()
    {
        if (skinGridParent != null) SceneObjectUtils.ClearAllChild(skinGridParent.transform);
        skinItems.Clear();
        if (skinDatasSO == null) return;
        foreach (SkinData data in skinDatasSO.GetAllSkinDatas().Values) CreateSkinItem(data);
    }

    public void CreateSkinItem(SkinData data)
    {
        if (skinItemPrefab == null || skinManager == null)
        {
            Debug.LogError("The skin shop has no item template to show " + data.skinType, this);
            return;
        }
        SkinItemUI item = Instantiate(skinItemPrefab, skinGridParent == null ? null : skinGridParent.transform);
        item.Init(data, skinManager, OnSkinSelected);
        skinItems.Add(item);
    }

    public void OnSkinSelected(SkinItemUI item)
    {
        if (item._skinData == null || skinManager == null) return;
        currentSelectedItem = item;
        selectedSkinType = item._skinData.skinType;
        if (imgSkinPreview != null) imgSkinPreview.sprite = item._skinData.avt;
        UpdateVisualButton(skinManager.IsSkinUnlocked(selectedSkinType));
        RefreshUI();
    }

    public void UpdateVisualButton(bool unlocked)
    {
        if (btnEquip != null) btnEquip.gameObject.SetActive(unlocked);
        if (btnBuy != null) btnBuy.gameObject.SetActive(!unlocked);
    }

    public void RefreshUI()
    {
        foreach (SkinItemUI item in skinItems)
        {
            if (item == null) continue;
            item.RefreshVisualEquipped();
            item.ActivateOutline(false);
        }
        if (currentSelectedItem != null) currentSelectedItem.ActivateOutline(true);
    }

    public void UnlockSkin()
    {
        VarselAdsSdk.ShowRewarded(success =>
        {
            if (!success || skinManager == null) return;
            skinManager.UnlockSkin(selectedSkinType);
            skinManager.EquipSkin(selectedSkinType);
            // Owned now: a second press would only waste another advertisement.
            UpdateVisualButton(skinManager.IsSkinUnlocked(selectedSkinType));
            RefreshUI();
        }, UnlockPlacement);
    }

    public void EquipSkin()
    {
        if (skinManager == null) return;
        skinManager.EquipSkin(selectedSkinType);
        RefreshUI();
    }

    private void Preview(SkinType skin)
    {
        if (imgSkinPreview != null && skinDatasSO != null) imgSkinPreview.sprite = skinDatasSO.GetSkinData(skin)?.avt;
    }
}
