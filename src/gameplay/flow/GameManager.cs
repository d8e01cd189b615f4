using System.Collections;
using _Velocrant.Scripts;
using _Velocrant.Scripts.GameMode;
using Kelvaris.Core.Runtime.Singleton;
using Varsel;

/// <summary>
/// The game's root manager, made in the start scene: it carries the chosen mode into the other scenes. The scene
/// set-up keeps its root object through scene loads.
/// </summary>
public class GameManager : Singleton<GameManager>
{
    private const float LoadDelay = 0.5f;

    [EditorField] private GameModeManagerCSO? _gameModeManager;
    public GameModeCSO? gameModeCSO;
    public DataTrainingSO? dataTrainingSO;
    public SkinDatasSO? skinDatasSO;
    public PoolBossManager? PoolBossManager;
    public GameCreator? gameCreator;
    public ModeType ModeType;
    public bool IsHack;
    private SkinManager? _skinManager;

    public GameModeManagerCSO? GameModeManager => _gameModeManager;

    public GameModeCSO? CurrentGameMode => gameModeCSO;

    public SkinManager? skinManager => _skinManager;

    public string ModeName => gameModeCSO == null ? "" : gameModeCSO.DisplayName;

    public void SetCurrentGameMode(GameModeCSO mode) => gameModeCSO = mode;

    public void SetHack(bool isHack) => IsHack = isHack;

    public void LoadScene() => StartCoroutine(LoadMainScene());

    protected override void Init()
    {
        Application.targetFrameRate = 60;
        VarselSdk.InitOnStartup();
        VarselAdsSdk.HideBanner();
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        ModeType = ModeType.SpeedRun;
        _skinManager = new SkinManager();
    }

    protected override void Start() => LoadScene();

    protected override void OnValidate() => PoolBossManager = transform.root.GetComponentInChildren<PoolBossManager>();

    /// <summary>Sets the editor data: the stand-in for the editor, used by content.</summary>
    public void SetTables(GameModeManagerCSO? gameModeManager, DataTrainingSO? training, SkinDatasSO? skins)
    {
        _gameModeManager = gameModeManager;
        dataTrainingSO = training;
        skinDatasSO = skins;
    }

    private static IEnumerator LoadMainScene()
    {
        yield return new WaitForSeconds(LoadDelay);
        Scenes.LoadScene(GameScene.MainScene);
    }
}
