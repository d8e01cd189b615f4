using _Velocrant.Scripts.Map;
using _Velocrant.Scripts.Train;
using _Velocrant.Scripts.UI;
using _Velocrant.Scripts.UI.Wheel;
using Kelvaris.Core.Runtime.Singleton;

/// <summary>
/// The game scene's service locator. Every service it hands out lives under its own root object; a field left
/// unset in the editor is filled from there each time the locator is enabled.
/// </summary>
public class ViewController : SerializedSingleton<ViewController>
{
    public GamePlayView? gamePlayView;
    public UIControllerView? uiControllerView;
    public PlayerControllerView? playerControllerView;
    public MapControllerView? mapControllerView;
    public CheckpointController? checkpointController;
    public PopupManager? popupManager;
    public PetManager? petManager;
    public PetCameraController? cameraUIPet;
    public WheelController? wheelController;
    public ParticleImageControl? particleImageControl;
    public BoosterController? boosterController;
    public SecretController? secretController;
    public VipTrainingManager? vipTrainingManager;
    public TutorialTraining? tutorialTraining;

    protected override void Init()
    {
    }

    protected override void OnEnable() => Fill(false);

    protected override void OnValidate() => Fill(true);

    private void Fill(bool all)
    {
        GameObject root = transform.root.gameObject;
        Fill(ref gamePlayView, root, all);
        Fill(ref uiControllerView, root, all);
        Fill(ref playerControllerView, root, all);
        Fill(ref mapControllerView, root, all);
        Fill(ref checkpointController, root, all);
        Fill(ref popupManager, root, all);
        Fill(ref petManager, root, all);
        Fill(ref cameraUIPet, root, all);
        Fill(ref wheelController, root, all);
        Fill(ref particleImageControl, root, all);
        Fill(ref boosterController, root, all);
        Fill(ref secretController, root, all);
        Fill(ref vipTrainingManager, root, all);
        Fill(ref tutorialTraining, root, all);
    }

    private static void Fill<T>(ref T? field, GameObject root, bool all) where T : Component
    {
        if (all || field == null) field = root.GetComponentInChildren<T>();
    }
}
