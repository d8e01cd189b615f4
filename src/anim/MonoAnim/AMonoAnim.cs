namespace Quorvanta.MonoAnim;

/// <summary>A short, reversible animation of its own object, started and undone by editor-bound calls.</summary>
public abstract class AMonoAnim : Behaviour
{
    private static readonly char[] TagSeparators = [' ', ',', ';'];

    public ConfigBase baseConfig = new();
    public ConfigEvent eventConfig = new();

    public bool IsRunning { get; protected set; }

    public ConfigBase BaseConfig => baseConfig;

    public ConfigEvent EventConfig => eventConfig;

    public float Duration => baseConfig?.duration ?? 0f;

    public virtual void Run()
    {
        if (baseConfig?.revertBeforeRun == true) Revert();
        IsRunning = true;
        DoRun();
        DefaultOnRun();
    }

    /// <summary>Raises onStart; animations that start later (with their tween) replace this with nothing.</summary>
    protected virtual void DefaultOnRun() => InvokeOnStart();

    public virtual void Revert()
    {
        if (!IsRunning) return;
        IsRunning = false;
        DoRevert();
        InvokeOnRevert();
    }

    public virtual void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        DoStop();
        InvokeOnStop();
    }

    protected abstract void DoRun();

    protected abstract void DoRevert();

    protected abstract void DoStop();

    public abstract void Pause();

    public abstract void Resume();

    protected override void OnEnable()
    {
        if (baseConfig?.runOnEnable == true) Run();
    }

    protected override void OnDisable()
    {
        if (baseConfig?.revertOnDisable == true) Revert();
    }

    public bool IsTagged(string s)
    {
        foreach (string tag in baseConfig?.Tags ?? [])
        {
            if (string.Equals(tag, s, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public bool IsTagged(LogicOperatorType logic, string[] ss) => logic.Combine(ss.Select(IsTagged));

    public virtual void InvokeOnStart() => eventConfig?.onStart?.Invoke();

    public virtual void InvokeOnComplete() => eventConfig?.onComplete?.Invoke();

    public virtual void InvokeOnRevert() => eventConfig?.onRevert?.Invoke();

    public virtual void InvokeOnStop() => eventConfig?.onStop?.Invoke();

    [Serializable]
    public class ConfigBase
    {
        /// <summary>Separate by &lt; &gt; &lt;,&gt; &lt;;&gt;</summary>
        public string tags = "";
        public bool runOnEnable;
        public bool revertBeforeRun = true;
        public bool revertOnDisable;
        public float duration = 0.25f;

        /// <summary>Empty pieces stay: "a, b" holds a, "" and b, and "" holds one empty tag.</summary>
        public string[] Tags => (tags ?? "").Split(TagSeparators);
    }

    [Serializable]
    public class ConfigEvent
    {
        public EditorEvent? onStart = new();
        public EditorEvent? onComplete = new();
        public EditorEvent? onRevert = new();
        public EditorEvent? onStop = new();
    }
}
