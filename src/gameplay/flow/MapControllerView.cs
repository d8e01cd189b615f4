using System.Collections;
using Quorvanta;
using Varsel;

namespace _Velocrant.Scripts.Map;

/// <summary>Starts the map a moment after its set-up and revives the player after each death.</summary>
public class MapControllerView : View<MapController>
{
    public const string keyFirstUnlockCheckpoint = "f_u_c";
    private const float ReviveDelay = 1f;

    public Transform? PlayerSpawnPoint;
    [EditorField] private float _timer;

    private static ModeType CurrentMode => GameManager.Instance == null ? ModeType.SpeedRun : GameManager.Instance.ModeType;

    protected override void OnSetup()
    {
        base.OnSetup();
        StartCoroutine(StartMap());
    }

    /// <summary>After a real-time second: revive, then move the player to where the mode restarts it.</summary>
    public void KillAndReivedPlayer() => Tweening.DelayedCall(ReviveDelay, Revive);

    protected override void OnDestroy() => Teardown();

    /// <summary>Sets the editor data: the stand-in for the editor, used by content.</summary>
    public void SetTimer(float timer) => _timer = timer;

    private IEnumerator StartMap()
    {
        yield return new WaitForSeconds(_timer);
        Data.InvokeOnStartGame();
        ViewController? locator = ViewController.Instance;
        CheckpointController? checkpoints = locator == null ? null : locator.checkpointController;
        if (checkpoints != null) checkpoints.OnSetupCheckpoint();
        bool allMode = CurrentMode == ModeType.ALLMode;
        if (!(allMode && checkpoints != null && checkpoints.UnlockAnyCheckpoint())) MoveToSpawnPoint();
        LogFirstCheckpoint();
        PlayerController? controller = Data.PlayerController;
        TutorialTraining? tutorial = locator == null ? null : locator.tutorialTraining;
        if (controller == null || tutorial == null) yield break;
        tutorial.Init(controller.Player);
        if (!controller.Player.PlayerProfile.IsTutorialTraining && !allMode) tutorial.StartTreadmillTutorial();
    }

    private void Revive()
    {
        PlayerController? controller = Data.PlayerController;
        if (controller == null) return;
        controller.InvokePlayerRevived();
        ViewController? locator = ViewController.Instance;
        CheckpointController? checkpoints = locator == null ? null : locator.checkpointController;
        bool allMode = CurrentMode == ModeType.ALLMode;
        if (allMode && checkpoints != null && checkpoints.UnlockAnyCheckpoint())
        {
            checkpoints.TelePlayerToMaxCheckpoint();
            return;
        }
        // Without an unlocked checkpoint there is nowhere else to go, and the revive left the player switched off.
        MoveToSpawnPoint();
        controller.CurrentCheckpointIndex = -1;
        TutorialTraining? tutorial = locator == null ? null : locator.tutorialTraining;
        if (allMode || tutorial == null) return;
        PlayerProfile profile = controller.Player.PlayerProfile;
        if (!profile.IsPetTutorial && checkpoints != null && checkpoints.GetMaxCheckpointId() > 0) tutorial.StartPetTutorial();
        if (!profile.IsTutorialTraining) tutorial.StartTreadmillTutorial();
    }

    private void MoveToSpawnPoint()
    {
        PlayerController? controller = Data.PlayerController;
        if (controller == null) return;
        if (PlayerSpawnPoint == null)
        {
            Debug.LogError("The map has no player spawn point");
            return;
        }
        controller.UpdatePlayerPosition(PlayerSpawnPoint.position, PlayerSpawnPoint.eulerAngles);
    }

    private static void LogFirstCheckpoint()
    {
        string mode = CurrentMode.ToString();
        string key = "f_u_c_" + mode;
        if (!Prefs.HasKey(key) || Prefs.GetInt(key, 0) == 1) return;
        Prefs.SetInt(key, 1);
        VarselSdk.LogEvent(mode + "_checkpoint", "checkpoint_index", 0);
    }
}
