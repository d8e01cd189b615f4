/*
 * Keeps one checkpoint's unlock state in step with the player's profile and reacts when the player
 * enters its trigger. CheckpointController calls Init, which connects the controller to both
 * events, reads the stored state and caches the game mode. An unlock comes from the profile
 * refresh, a purchase or a free unlock, and each of them sets isUnlocked before raising
 * OnCheckpointUnlocked. That order matters, because the controller answers the event by calling
 * TryUnlock. CanEarnCoin is armed by the controller and cleared by a paid arrival or a teleport.
 */
using _Velocrant.Scripts;
using Varsel;

/// <summary>
/// A checkpoint zone: reaching it pays its reward once per life and makes it the current checkpoint; buying it at its
/// pad lets the player teleport here; the finish sends the player back to the start.
/// </summary>
public class Checkpoint : Behaviour
{
    private const string PlayerTag = "Player";
    private const float FinishReviveDelay = 1f;

    public int checkpointId;
    public string checkpointName = "";
    public bool isUnlocked;
    public bool isStartingCheckpoint;
    public int rewardCoin;
    public int requireCoinUnlock;
    public Sprite? checkpointSprite;
    public bool isCheckPointFinish;
    public int requiredPreviousCheckpointId = -1;
    public bool CanEarnCoin;
    private CheckpointController? _checkpointController;
    [EditorField] private UnlockCheckPoint? _unlockCheckPoint;
    public GameObject? fxZoneRed;
    public GameObject? fxZoneBlue;
    /// <summary>
    /// Cached by Init for the trigger and the log event names, so a later mode change is not seen
    /// here until Init runs again.
    /// </summary>
    private ModeType _modeType;

    public event Action<int>? OnCheckpointUnlocked;

    public event Action<int>? OnCheckpointSelected;

    public Sprite? Avatar => checkpointSprite;

    public int CheckpointId => checkpointId;

    public string CheckpointName => checkpointName;

    public bool IsUnlocked => isUnlocked;

    public bool IsStartingCheckpoint => isStartingCheckpoint;

    public bool IsCheckPointFinish => isCheckPointFinish;

    /// <summary>Where a teleport to this checkpoint lands: its pad.</summary>
    public Transform? PositionTele => _unlockCheckPoint == null ? null : _unlockCheckPoint.transform;

    private static PlayerController? PlayerController
    {
        get
        {
            ViewController? locator = ViewController.Instance;
            return locator == null || locator.playerControllerView == null ? null : locator.playerControllerView.Data;
        }
    }

    private static PlayerProfile? Profile => PlayerController?.Player.PlayerProfile;

    private static ModeType CurrentMode => GameManager.Instance == null ? ModeType.SpeedRun : GameManager.Instance.ModeType;

    public void Init(CheckpointController controller)
    {
        _checkpointController = controller;
        // Registration comes before the status refresh below, so the controller also hears about
        // checkpoints that the profile already holds as unlocked.
        controller.RegisterCheckpoint(this);
        if (_unlockCheckPoint != null) _unlockCheckPoint.Init(this);
        UpdateUnlockStatus();
        _modeType = CurrentMode;
    }

    public void UpdateUnlockStatus()
    {
        PlayerProfile? profile = Profile;
        if (profile == null) return;
        bool wasUnlocked = isUnlocked;
        // The profile decides, except that a starting checkpoint is open regardless. The state can
        // also fall back to locked after the profile is cleared, but the event is raised only on
        // the change from locked to unlocked.
        isUnlocked = isStartingCheckpoint || profile.IsCheckpointUnlocked(checkpointId);
        if (!wasUnlocked && isUnlocked) OnCheckpointUnlocked?.Invoke(checkpointId);
        CheckFxZone();
    }

    public void CheckFxZone()
    {
        if (fxZoneRed == null || fxZoneBlue == null) return;
        // A starting checkpoint shows neither zone; any other shows red while locked and blue once
        // unlocked.
        fxZoneRed.SetActive(!isStartingCheckpoint && !isUnlocked);
        fxZoneBlue.SetActive(!isStartingCheckpoint && isUnlocked);
    }

    public bool CanUnlock()
    {
        PlayerProfile? profile = Profile;
        if (isUnlocked || isStartingCheckpoint || profile == null) return false;
        // Having exactly the price is enough: 50 coins can buy a checkpoint that costs 50.
        return profile.Coins >= requireCoinUnlock;
    }

    /// <summary>Buys the checkpoint: the id goes into the profile, the price is paid and the purchase is logged.</summary>
    public bool TryUnlock()
    {
        PlayerProfile? profile = Profile;
        if (!CanUnlock() || profile == null) return false;
        // The profile records the id first, and coins are taken only if it reports true, so a
        // refused unlock costs nothing.
        bool added = profile.UnlockCheckpoint(checkpointId);
        if (added)
        {
            profile.BuyCoin(requireCoinUnlock);
            // Must precede the event: the controller's handler calls TryUnlock on this id again,
            // and CanUnlock then refuses it, which ends the recursion without a second payment.
            isUnlocked = true;
            // The mode's enum name leads the event name, as in SpeedRun_checkpoint.
            VarselSdk.LogEvent(_modeType + "_checkpoint", "checkpoint_index", checkpointId);
            OnCheckpointUnlocked?.Invoke(checkpointId);
            Debug.Log(string.Format("Checkpoint {0} ({1}) đã được unlock!", checkpointId, checkpointName));
        }
        CheckFxZone();
        return added;
    }

    /// <summary>Unlocks without payment.</summary>
    public void UnlockCheckpointHack()
    {
        Profile?.UnlockCheckpoint(checkpointId);
        // Set before the event for the same reason as in TryUnlock; otherwise the controller's
        // handler could enter the purchase path during a free unlock.
        isUnlocked = true;
        OnCheckpointUnlocked?.Invoke(checkpointId);
        CheckFxZone();
    }

    public void SelectCheckpoint()
    {
        // A locked checkpoint ignores the selection; for an unlocked one this only raises the
        // event and does not move the player.
        if (!isUnlocked) return;
        OnCheckpointSelected?.Invoke(checkpointId);
        Debug.Log(string.Format("Đã chọn checkpoint {0} ({1})", checkpointId, checkpointName));
    }

    /// <summary>Sets the editor data: the stand-in for the editor, used by content.</summary>
    public void SetUnlockCheckPoint(UnlockCheckPoint? pad) => _unlockCheckPoint = pad;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        VarselAdsSdk.ShowInterstitial("checkpoint");
        if (CurrentMode != ModeType.ALLMode)
        {
            ViewController? locator = ViewController.Instance;
            if (locator != null && locator.tutorialTraining != null) locator.tutorialTraining.StopAllTutorials();
        }
        PlayerController? controller = PlayerController;
        PlayerProfile? profile = Profile;
        // In this mode walking into a locked checkpoint unlocks it free and pays the reward, then
        // returns before the sound and the current checkpoint are touched.
        if (_modeType == ModeType.ALLMode && !isUnlocked)
        {
            UnlockCheckpointHack();
            profile?.AddCoinFx(rewardCoin);
            return;
        }
        // This flag guards everything below, not just the coins: an arrival without it leaves the
        // current checkpoint unchanged and does not start the finish.
        if (!CanEarnCoin) return;
        profile?.AddCoinFx(rewardCoin);
        AudioManager.Instance?.PlaySfx(SoundName.SfxCheckPoint, false);
        if (controller != null) controller.CurrentCheckpointIndex = checkpointId;
        CanEarnCoin = false;
        if (isCheckPointFinish) Finish();
    }

    private void Finish()
    {
        VarselSdk.LogEvent(_modeType + "_checkpoint", "checkpoint_index", checkpointId);
        Tweening.DelayedCall(FinishReviveDelay, () =>
        {
            // Looked up again inside the callback, because a second has passed and the controller
            // or the map may be gone by then.
            PlayerController? controller = PlayerController;
            if (controller == null) return;
            // The revive comes before the spawn point check, so it happens even on a map that has
            // no spawn point.
            controller.InvokePlayerRevived();
            ViewController? locator = ViewController.Instance;
            Transform? spawn = locator == null || locator.mapControllerView == null ? null : locator.mapControllerView.PlayerSpawnPoint;
            if (spawn == null)
            {
                Debug.LogError("The map has no player spawn point to send the player back to");
                return;
            }
            controller.UpdatePlayerPosition(spawn.position, new Vector3(0f, -90f, 0f));
        });
    }
}
