/// <summary>The HUD's stage bar of the all-stages mode: the highest unlocked checkpoint of all.</summary>
public class ProgressBarAllMode : Behaviour
{
    private const float StartDelay = 1f;

    public Text? txtProgress;
    public CheckpointController? _checkpointController;
    public Player? _player;

    protected override void Start() => Tweening.DelayedCall(StartDelay, FindAndInit, true).SetLink(gameObject);

    public void Init(CheckpointController controller, Player? player)
    {
        _checkpointController = controller;
        _player = player;
        controller.OnCheckpointUnlocked += OnCheckpointChange;
        OnCheckpointChange(0);
    }

    public void OnCheckpointChange(int checkpoint)
    {
        if (_checkpointController == null || txtProgress == null) return;
        int highest = Mathf.Max(_checkpointController.GetHighestCheckpointIdUnlocked(), 0);
        txtProgress.text = string.Format("Stage {0}/{1}", highest, _checkpointController.allCheckpoints.Count);
    }

    // The controller can outlive the bar; a leftover handler would write into a destroyed label.
    protected override void OnDestroy()
    {
        if (_checkpointController is { } controller) controller.OnCheckpointUnlocked -= OnCheckpointChange;
    }

    private void FindAndInit()
    {
        ViewController? locator = ViewController.Instance;
        if (locator == null || locator.checkpointController == null)
        {
            Debug.LogError("The stage bar finds no checkpoint controller through the locator", this);
            return;
        }
        _player = LocatorPlayer.Current;
        Init(locator.checkpointController, _player);
    }
}
