using _Velocrant.Scripts;
using _Velocrant.Scripts.GameMode;
using Kelvaris.UI;
using Varsel;

/// <summary>Lists the game modes as tiles each time it is enabled; a tile's click opens the game scene with that mode.</summary>
public class SelectModePanel : BaseUI
{
    [EditorField] private GameItem? gameItemPrefab;
    [EditorField] private Transform? gameItemContainer;
    [EditorField] private ShopPanel? _shopPanel;

    protected override void OnEnable() => SetupItem();

    public void SetupItem()
    {
        GameModeManagerCSO? modes = GameManager.Instance == null ? null : GameManager.Instance.GameModeManager;
        if (modes == null || gameItemPrefab == null)
        {
            Debug.LogError("The mode selection panel needs the game manager's mode list and a tile template");
            return;
        }
        Debug.Log("mode count: " + modes.GameModes.Length);
        for (int i = 0; i < modes.GameModes.Length; i++)
        {
            GameModeCSO mode = modes.GameModes[i];
            GameItem item = EngineObject.Instantiate(gameItemPrefab, gameItemContainer);
            item.Initialize(i, mode, () => Pick(mode));
        }
    }

    public void ShowShopPanel()
    {
        if (_shopPanel != null) _shopPanel.Init();
    }

    /// <summary>Sets the editor data: the stand-in for the editor, used by content.</summary>
    public void SetParts(GameItem? itemTemplate, Transform? container, ShopPanel? shopPanel)
    {
        gameItemPrefab = itemTemplate;
        gameItemContainer = container;
        _shopPanel = shopPanel;
    }

    private static void Pick(GameModeCSO mode)
    {
        VarselSdk.LogEvent("enter_minigame", "minigame_title", mode.ModeType);
        GameManager? manager = GameManager.Instance;
        if (manager != null)
        {
            manager.ModeType = mode.ModeType;
            manager.gameModeCSO = mode;
        }
        Scenes.LoadScene(GameScene.Velocrant);
        AudioManager? audio = AudioManager.Instance;
        if (audio == null) return;
        audio.PlaySfx(SoundName.SfxClickButton, false);
        audio.PlayMusic(mode.ModeType == ModeType.VavuvOdoz ? MusicType.VavuvOdoz : MusicType.Default);
    }
}
