using Varsel;

/// <summary>A hidden chest holding one locked skin, shown as that skin's model; a rewarded advertisement grants it.</summary>
public class SecretChest : Behaviour, IUnlockSeceret
{
    public const string UnlockPlacement = "Unlock Secret";
    public const string OpenState = "Open";
    private const string PlayerTag = "Player";
    private const float OpenFadeSeconds = 0.1f;

    public Animator? _animator;
    public GameObject? container;
    public SkinData? skinData;

    public event Action? OnOpenChest;

    /// <summary>Without a skin the chest hides until a later deal gives it one.</summary>
    public void Setup(SkinData? skin)
    {
        skinData = skin;
        if (skin == null)
        {
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        if (container == null) return;
        container.DestroyAllChildren();
        if (skin.characterVisualConfig != null) Instantiate(skin.characterVisualConfig, container.transform);
    }

    public void UnlockSecret()
    {
        GameManager? manager = GameManager.Instance;
        if (manager != null && manager.IsHack)
        {
            Grant();
            return;
        }
        VarselAdsSdk.ShowRewarded(success =>
        {
            if (success) Grant();
        }, UnlockPlacement);
    }

    public Sprite? GetIcon() => skinData?.avt;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag) || other.attachedRigidbody == null) return;
        PopupManager? popups = ViewController.Instance == null ? null : ViewController.Instance.popupManager;
        if (popups == null || popups.unlockSecectPanel == null)
        {
            Debug.LogError("The secret chest finds no unlock-secret popup through the locator", this);
            return;
        }
        popups.unlockSecectPanel.Init(this);
    }

    private void Grant()
    {
        gameObject.SetActive(false);
        if (skinData == null) return;
        GameManager? manager = GameManager.Instance;
        if (manager != null && manager.skinManager != null) manager.skinManager.UnlockSkin(skinData.skinType);
        if (LocatorPlayer.Current is { } player)
        {
            PlayerVisual visual = player.Visual;
            visual.InvokeOnPlayerVisualChanged(skinData.characterVisualConfig);
            visual.InvokeUpdateCurrentVisual();
            visual.PlayShiftFX();
        }
        OnOpenChest?.Invoke();
        if (_animator != null) _animator.CrossFadeInFixedTime(OpenState, OpenFadeSeconds);
    }
}
