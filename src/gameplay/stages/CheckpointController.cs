/// <summary>The stage's checkpoints: pads by id and which of them are unlocked.</summary>
public class CheckpointController : Behaviour
{
    public Transform?[] pads = [];
    public List<int> unlockedIds = [];

    public int SetupCount { get; private set; }

    public int CoinResets { get; private set; }

    public void OnSetupCheckpoint()
    {
        SetupCount++;
        SetCanEarnCoinAll();
    }

    public void SetCanEarnCoinAll() => CoinResets++;

    public bool UnlockAnyCheckpoint() => unlockedIds.Count > 0;

    /// <summary>The highest unlocked id, -1 when none is unlocked.</summary>
    public int GetMaxCheckpointId() => unlockedIds.Count == 0 ? -1 : unlockedIds.Max();

    public void TelePlayerToMaxCheckpoint()
    {
        if (!UnlockAnyCheckpoint()) return;
        int id = GetMaxCheckpointId();
        Transform? pad = id < pads.Length ? pads[id] : null;
        PlayerController? controller = ViewController.Instance?.playerControllerView?.Data;
        if (pad == null || controller == null) return;
        controller.UpdatePlayerPosition(pad.position, Vector3.zero);
        controller.CurrentCheckpointIndex = id;
    }
}
