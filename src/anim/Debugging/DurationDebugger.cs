namespace Quorvanta;

/// <summary>
/// Times a phase such as a load: at its chosen lifecycle moments it starts a measurement of its mode, or ends one.
/// Measurements are shared by every instance, so one component can start what another, even in a later scene, ends.
/// </summary>
public class DurationDebugger : Behaviour
{
    private const string Tag = "DurationDebugger";

    public Mode mode = Mode.Load;
    public bool end;
    public string? startLabel;
    public LifecycleStage monoStage = LifecycleStage.Enable;

    static DurationDebugger() => EngineLoop.WorldReset += () =>
    {
        StartedTime.Clear();
        LatestLabel.Clear();
    };

    public enum Mode
    {
        Load = 0,
    }

    /// <summary>Start of the running measurement of each mode, in ticks.</summary>
    public static Dictionary<Mode, long> StartedTime { get; } = new();

    /// <summary>The label of the latest measurement of each mode; kept after it ends.</summary>
    public static Dictionary<Mode, string?> LatestLabel { get; } = new();

    public bool HasStage(LifecycleStage stage) => monoStage.Contains(stage);

    protected override void Awake() => WorkAt(LifecycleStage.Create);

    protected override void OnEnable() => WorkAt(LifecycleStage.Enable);

    protected override void Start() => WorkAt(LifecycleStage.FirstFrame);

    protected override void OnDisable() => WorkAt(LifecycleStage.Disable);

    protected override void OnDestroy() => WorkAt(LifecycleStage.Destroy);

    protected override void OnApplicationPause(bool pauseStatus) => WorkAt(LifecycleStage.AppPause);

    private void WorkAt(LifecycleStage stage)
    {
        if (!HasStage(stage)) return;
        if (end)
        {
            End();
            return;
        }
        if (StartedTime.ContainsKey(mode))
        {
            Log(string.Format("{0} already started. Ending and restarting", mode));
            End();
        }
        StartedTime[mode] = TimeUtils.CurrentTicks;
        LatestLabel[mode] = startLabel;
        Log(string.Format("{0}: {1} start", startLabel, mode));
    }

    private void End()
    {
        if (!StartedTime.Remove(mode, out long started))
        {
            Log(string.Format("{0} has not started", mode));
            return;
        }
        double milliseconds = TimeUtils.TickToMillisec(TimeUtils.CurrentTicks - started);
        Log(string.Format("{0}: {1} took {2}ms", LatestLabel.GetValueOrDefault(mode) ?? "", mode, milliseconds));
    }

    private void Log(string text) => SuperLog.Log(text, this, Tag);
}
