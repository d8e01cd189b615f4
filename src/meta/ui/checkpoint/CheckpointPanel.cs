using Kelvaris.UI;

/// <summary>Lists the course's checkpoints between start and finish, in id order, and teleports to an unlocked one.</summary>
public class CheckpointPanel : BaseUI
{
    public Button? btnClose;
    public ItemCheckpointUI? itemCheckpointPrefab;
    public Transform? contentTransform;

    private CheckpointController? _checkpointController;

    protected override void OnEnable() => PanelButtons.Bind(btnClose, Hide);

    /// <summary>Rebuilds the rows from the checkpoints as they stand now, then shows the panel.</summary>
    public void Init()
    {
        _checkpointController = ViewController.Instance == null ? null : ViewController.Instance.checkpointController;
        if (_checkpointController == null || itemCheckpointPrefab == null || contentTransform == null)
        {
            Debug.LogError("The checkpoint panel needs the locator's checkpoint controller, a row template and a row area", this);
            return;
        }
        CheckpointController controller = _checkpointController;
        List<Checkpoint> checkpoints = [.. controller.allCheckpoints
            .Where(c => c != null && !c.isStartingCheckpoint && !c.isCheckPointFinish)
            .OrderBy(c => c.checkpointId)];
        SceneObjectUtils.ClearAllChild(contentTransform);
        foreach (Checkpoint checkpoint in checkpoints)
        {
            int id = checkpoint.checkpointId;
            ItemCheckpointUI row = EngineObject.Instantiate(itemCheckpointPrefab, contentTransform);
            row.Init(checkpoint, () =>
            {
                controller.TeleToCheckpoint(id);
                Hide();
            });
        }
        Show();
    }
}
