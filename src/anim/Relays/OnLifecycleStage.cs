namespace Quorvanta;

/// <summary>Raises an editor-bound event at each lifecycle moment of its own whose stage is chosen.</summary>
public class OnLifecycleStage : Behaviour
{
    public LifecycleStage stages = LifecycleStage.Create | LifecycleStage.Enable;
    public EditorEvent onAwake = new();
    public EditorEvent onEnable = new();
    public EditorEvent onStart = new();
    public EditorEvent onDisable = new();
    public EditorEvent onDestroy = new();
    public EditorEvent onAppPause = new();
    public EditorEvent onAppResume = new();

    public bool HasStage(LifecycleStage stage) => stages.Contains(stage);

    protected override void Awake() => Raise(LifecycleStage.Create, onAwake);

    protected override void OnEnable() => Raise(LifecycleStage.Enable, onEnable);

    protected override void Start() => Raise(LifecycleStage.FirstFrame, onStart);

    protected override void OnDisable() => Raise(LifecycleStage.Disable, onDisable);

    protected override void OnDestroy() => Raise(LifecycleStage.Destroy, onDestroy);

    protected override void OnApplicationPause(bool pauseStatus) => Raise(LifecycleStage.AppPause, pauseStatus ? onAppPause : onAppResume);

    private void Raise(LifecycleStage stage, EditorEvent? e)
    {
        if (HasStage(stage)) e?.Invoke();
    }
}
