/*
 * Owns the stage's list of checkpoints and is the link between them and the rest of the game.
 * OnSetupCheckpoint is the entry point, and its order matters: the list is found and sorted, each
 * checkpoint is initialised and subscribed, states are refreshed and rewards armed, and only then
 * do the progress display and the teleport use the result. Afterwards checkpoints raise events,
 * which this class relays under its own events of the same names. Unlock state lives in the
 * checkpoints and the profile, so queries scan the list each time.
 */
using _Velocrant.Scripts;

/// <summary>Gathers the stage's checkpoints, sets them up from the profile and answers what the HUD, panels and debug options ask.</summary>
public class CheckpointController : Behaviour
{
    public List<Checkpoint> allCheckpoints = [];

    public event Action<int>? OnCheckpointUnlocked;

    public event Action<int>? OnCheckpointSelected;

    private static ModeType CurrentMode => GameManager.Instance == null ? ModeType.SpeedRun : GameManager.Instance.ModeType;

    private static PlayerController? PlayerController
    {
        get
        {
            ViewController? locator = ViewController.Instance;
            return locator == null || locator.playerControllerView == null ? null : locator.playerControllerView.Data;
        }
    }

    public void OnSetupCheckpoint()
    {
        FindAllCheckpoints();
        InitALlCheckpoints();
        UpdateAllCheckpoints();
        SetCanEarnCoinAll();
        ViewController? locator = ViewController.Instance;
        // Runs after the list is sorted and the states are read, so the progress display starts
        // from finished data.
        if (locator != null && locator.uiControllerView != null && locator.uiControllerView.progressUI != null) locator.uiControllerView.progressUI.Init();
        if (CurrentMode == ModeType.ALLMode) TelePlayerToMaxCheckpoint();
    }

    public void FindAllCheckpoints()
    {
        foreach (Checkpoint checkpoint in FindObjectsOfType<Checkpoint>())
        {
            // Entries already in the list are kept and not added twice, so the list may be partly
            // filled before the search.
            if (!allCheckpoints.Contains(checkpoint)) allCheckpoints.Add(checkpoint);
        }
        // Ascending id order is what makes TryUnlockAllAvailable buy the lowest ids first. Sorting
        // builds a new list, so a reference taken earlier from GetAllCheckpoints no longer follows
        // this one.
        allCheckpoints = [.. allCheckpoints.OrderBy(c => c.checkpointId)];
    }

    public void InitALlCheckpoints()
    {
        foreach (Checkpoint checkpoint in allCheckpoints) checkpoint.Init(this);
    }

    public void UpdateAllCheckpoints()
    {
        foreach (Checkpoint checkpoint in allCheckpoints) checkpoint.UpdateUnlockStatus();
    }

    /// <summary>Re-arms every reward; runs at set-up and at each revive, so a reward is paid once per life.</summary>
    public void SetCanEarnCoinAll()
    {
        foreach (Checkpoint checkpoint in allCheckpoints) checkpoint.CanEarnCoin = true;
    }

    /// <summary>
    /// Callers should register a checkpoint once: each call adds both handlers again, and
    /// UnregisterCheckpoint removes one pair.
    /// </summary>
    public void RegisterCheckpoint(Checkpoint checkpoint)
    {
        checkpoint.OnCheckpointUnlocked += HandleCheckpointUnlocked;
        checkpoint.OnCheckpointSelected += HandleCheckpointSelected;
    }

    public void UnregisterCheckpoint(Checkpoint checkpoint)
    {
        // A checkpoint that is not in the list is left alone, including its event handlers.
        if (!allCheckpoints.Remove(checkpoint)) return;
        checkpoint.OnCheckpointUnlocked -= HandleCheckpointUnlocked;
        checkpoint.OnCheckpointSelected -= HandleCheckpointSelected;
    }

    public Checkpoint? GetCheckpoint(int id) => allCheckpoints.Find(c => c.CheckpointId == id);

    public bool IsCheckpointIdValid(int id) => GetCheckpoint(id) != null;

    public bool IsCheckpointUnlocked(int id)
    {
        Checkpoint? checkpoint = GetCheckpoint(id);
        return checkpoint != null && checkpoint.IsUnlocked;
    }

    /// <summary>
    /// Hands out the live list, not a copy, so a caller that edits it changes this controller's
    /// checkpoints.
    /// </summary>
    public List<Checkpoint> GetAllCheckpoints() => allCheckpoints;

    public List<Checkpoint> GetUnlockedCheckpoints() => allCheckpoints.FindAll(c => c.IsUnlocked);

    public List<Checkpoint> GetUnlockableCheckpoints() => allCheckpoints.FindAll(c => c.CanUnlock());

    public Checkpoint? GetHighestUnlockedCheckpoint()
    {
        Checkpoint? highest = null;
        foreach (Checkpoint checkpoint in allCheckpoints)
        {
            if (checkpoint.IsUnlocked && (highest == null || checkpoint.CheckpointId > highest.CheckpointId)) highest = checkpoint;
        }
        return highest;
    }

    /// <summary>
    /// Gives -1 when nothing is unlocked, whereas GetMaxCheckpointId gives 0 in that case, which
    /// cannot be told apart from checkpoint 0 being unlocked.
    /// </summary>
    public int GetHighestCheckpointIdUnlocked()
    {
        Checkpoint? highest = GetHighestUnlockedCheckpoint();
        return highest == null ? -1 : highest.CheckpointId;
    }

    /// <summary>
    /// Picks the lowest locked id without looking at coins: with 0 and 1 unlocked and 2 and 3
    /// locked it gives 2. The result is null once everything is unlocked.
    /// </summary>
    public Checkpoint? GetNextCheckpointToUnlock()
    {
        Checkpoint? next = null;
        foreach (Checkpoint checkpoint in allCheckpoints)
        {
            if (!checkpoint.IsUnlocked && (next == null || checkpoint.CheckpointId < next.CheckpointId)) next = checkpoint;
        }
        return next;
    }

    /// <summary>Whether any checkpoint is unlocked; it unlocks nothing.</summary>
    public bool UnlockAnyCheckpoint() => allCheckpoints.Exists(c => c.IsUnlocked);

    /// <summary>The largest unlocked id, never below 0.</summary>
    public int GetMaxCheckpointId()
    {
        int max = 0;
        foreach (Checkpoint checkpoint in allCheckpoints)
        {
            if (checkpoint.IsUnlocked) max = Math.Max(max, checkpoint.CheckpointId);
        }
        return max;
    }

    /// <summary>Buys the checkpoint with this id; an id that no checkpoint has is refused.</summary>
    public bool UnlockCheckpoint(int id)
    {
        Checkpoint? checkpoint = GetCheckpoint(id);
        if (checkpoint == null)
        {
            Debug.LogError($"CheckpointController: no checkpoint has the id {id}");
            return false;
        }
        return checkpoint.TryUnlock();
    }

    /// <summary>Buys every checkpoint the coins allow, in id order; returns how many were bought.</summary>
    public int TryUnlockAllAvailable()
    {
        int count = 0;
        // The candidates are chosen against the balance before any purchase, so TryUnlock checks
        // the coins again for each. With 100 coins and prices 60, 50 and 40, all three are
        // candidates; the first is bought, the second is refused with 40 left, and the third is
        // bought, giving 2.
        foreach (Checkpoint checkpoint in GetUnlockableCheckpoints())
        {
            if (checkpoint.TryUnlock()) count++;
        }
        return count;
    }

    /// <summary>Moves the player to an unlocked checkpoint's pad; arriving this way earns no reward.</summary>
    public void TeleToCheckpoint(int id)
    {
        Checkpoint? checkpoint = GetCheckpoint(id);
        if (checkpoint == null || !checkpoint.IsUnlocked) return;
        // Cleared before the move, so that if the arrival sets off the checkpoint's trigger, it
        // stops ahead of the reward.
        checkpoint.CanEarnCoin = false;
        MovePlayerTo(checkpoint);
    }

    public void TelePlayerToMaxCheckpoint()
    {
        if (!UnlockAnyCheckpoint()) return;
        Checkpoint? checkpoint = GetCheckpoint(GetHighestCheckpointIdUnlocked());
        PlayerController? controller = PlayerController;
        // The current checkpoint changes only if the move succeeded, so a missing pad leaves the
        // old index in place.
        if (checkpoint == null || controller == null || !MovePlayerTo(checkpoint)) return;
        controller.CurrentCheckpointIndex = checkpoint.CheckpointId;
    }

    public void UnlockAllCheckpoints()
    {
        foreach (Checkpoint checkpoint in allCheckpoints) checkpoint.UnlockCheckpointHack();
        // Reads the states back from the profile, which the free unlocks above have just written
        // to.
        UpdateAllCheckpoints();
    }

    public void ResetAllCheckpoints()
    {
        PlayerController? controller = PlayerController;
        if (controller != null) controller.Player.PlayerProfile.ClearAllCheckpoints();
        // With the profile cleared, this refresh locks every checkpoint the profile no longer
        // lists, except starting ones. Locking raises no event, so listeners are not told.
        UpdateAllCheckpoints();
    }

    private void HandleCheckpointUnlocked(int id)
    {
        Debug.Log(string.Format("CheckpointController: Checkpoint {0} đã được unlock!", id));
        OnCheckpointUnlocked?.Invoke(id);
        // Whoever raised the event has already set isUnlocked, so this call reaches TryUnlock, is
        // refused by CanUnlock and takes no coins. It relies on that order in Checkpoint; raising
        // the event first would turn this into a purchase.
        UnlockCheckpoint(id);
    }

    private void HandleCheckpointSelected(int id)
    {
        Debug.Log(string.Format("CheckpointController: Checkpoint {0} đã được chọn!", id));
        OnCheckpointSelected?.Invoke(id);
    }

    /// <summary>
    /// Returns whether the player was moved. A missing player controller fails silently, while a
    /// missing pad is logged, as it points to incomplete stage content.
    /// </summary>
    private static bool MovePlayerTo(Checkpoint checkpoint)
    {
        PlayerController? controller = PlayerController;
        Transform? pad = checkpoint.PositionTele;
        if (controller == null) return false;
        if (pad == null)
        {
            Debug.LogError($"CheckpointController: checkpoint {checkpoint.CheckpointId} has no unlock pad to arrive at");
            return false;
        }
        controller.UpdatePlayerPosition(pad.position, Vector3.zero);
        return true;
    }
}
