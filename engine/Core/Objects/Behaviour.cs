using System.Collections;

namespace Velocrant.Engine;

/// <summary>
/// A component with an on/off switch and the engine's callbacks. Override the callbacks you need; the engine
/// calls only those a type overrides (found once per type), so an empty callback costs nothing.
/// Routines and delayed calls started here belong to this behaviour.
/// Other areas add callbacks in their own part of this class: a virtual method, a static
/// <see cref="BehaviourCallback"/> naming it, and an internal Send method that checks <see cref="Overrides"/>.
/// </summary>
public abstract partial class Behaviour : SwitchableComponent
{
    internal static readonly BehaviourCallback AwakeCallback = new(nameof(Awake));
    internal static readonly BehaviourCallback OnEnableCallback = new(nameof(OnEnable));
    internal static readonly BehaviourCallback StartCallback = new(nameof(Start));
    internal static readonly BehaviourCallback FixedUpdateCallback = new(nameof(FixedUpdate));
    internal static readonly BehaviourCallback UpdateCallback = new(nameof(Update));
    internal static readonly BehaviourCallback LateUpdateCallback = new(nameof(LateUpdate));
    internal static readonly BehaviourCallback OnDisableCallback = new(nameof(OnDisable));
    internal static readonly BehaviourCallback OnDestroyCallback = new(nameof(OnDestroy));
    internal static readonly BehaviourCallback PauseCallback = new(nameof(OnApplicationPause), typeof(bool));
    internal static readonly BehaviourCallback FocusCallback = new(nameof(OnApplicationFocus), typeof(bool));
    internal static readonly BehaviourCallback QuitCallback = new(nameof(OnApplicationQuit));
    internal static readonly BehaviourCallback ValidateCallback = new(nameof(OnValidate));
    internal static readonly BehaviourCallback ResetCallback = new(nameof(Reset));

    private List<Coroutine>? _routines;

    internal bool Started { get; private set; }

    internal bool StartQueued { get; set; }

    /// <summary>Which of the engine's per-frame lists hold this behaviour (see <see cref="BehaviourList"/>).</summary>
    internal int ListMembership { get; set; }

    internal int ListPresence { get; set; }

    internal int ExecutionOrder => Type.ExecutionOrder;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool pauseStatus)
    {
    }

    protected virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Called by content builders (the editor's validation step) through <see cref="EngineLoop.SendValidate"/>.</summary>
    protected virtual void OnValidate()
    {
    }

    /// <summary>Restores editor defaults; called through <see cref="EngineLoop.SendEditorReset"/>.</summary>
    protected virtual void Reset()
    {
    }

    /// <summary>Runs <paramref name="routine"/> up to its first yield now, then resumes it as its waits end.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && routine.Owner == this) Routines.End(routine);
    }

    /// <summary>Stops the routine that was started with this very enumerator.</summary>
    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is null || _routines is null) return;
        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            if (i < _routines.Count && ReferenceEquals(_routines[i].Routine, routine)) Routines.End(_routines[i]);
        }
    }

    public void StopAllCoroutines()
    {
        if (_routines is null) return;
        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            if (i < _routines.Count) Routines.End(_routines[i]);
        }
    }

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this behaviour after <paramref name="time"/> scaled seconds.</summary>
    public void Invoke(string methodName, float time) => Invokes.Add(this, methodName, time, -1f);

    /// <summary>Calls the method after <paramref name="time"/> scaled seconds and then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate)
    {
        if (!(repeatRate > 0f))
        {
            Debug.LogError($"InvokeRepeating of {methodName} needs a repeat rate above 0, not {repeatRate}.", this);
            return;
        }
        Invokes.Add(this, methodName, time, repeatRate);
    }

    public void CancelInvoke() => Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => Invokes.Cancel(this, methodName);

    public bool IsInvoking() => Invokes.IsPending(this, null);

    public bool IsInvoking(string methodName) => Invokes.IsPending(this, methodName);

    internal bool Overrides(BehaviourCallback callback) => Type.Overrides(callback);

    internal void AddRoutine(Coroutine routine) => (_routines ??= new List<Coroutine>()).Add(routine);

    internal void RemoveRoutine(Coroutine routine) => _routines?.Remove(routine);

    internal override void HandleAwake()
    {
        if (Overrides(AwakeCallback)) Guard(static b => b.Awake());
    }

    internal override void HandleEnable()
    {
        if (Overrides(OnEnableCallback)) Guard(static b => b.OnEnable());
        if (!IsLive) return;
        if (Started) EngineLoop.AddToFrameLists(this);
        else EngineLoop.QueueStart(this);
    }

    internal override void HandleDisable()
    {
        EngineLoop.RemoveFromFrameLists(this);
        if (Overrides(OnDisableCallback)) Guard(static b => b.OnDisable());
        StopAllCoroutines();
    }

    internal override void HandleDestroy()
    {
        if (Overrides(OnDestroyCallback)) Guard(static b => b.OnDestroy());
        StopAllCoroutines();
        CancelInvoke();
    }

    internal void RunStart()
    {
        Started = true;
        if (Overrides(StartCallback)) Guard(static b => b.Start());
        if (IsLive) EngineLoop.AddToFrameLists(this);
    }

    internal void RunFixedUpdate() => Guard(static b => b.FixedUpdate());

    internal void RunUpdate() => Guard(static b => b.Update());

    internal void RunLateUpdate() => Guard(static b => b.LateUpdate());

    internal void SendPause(bool paused)
    {
        if (Overrides(PauseCallback)) Guard(static (b, p) => b.OnApplicationPause(p), paused);
    }

    internal void SendFocus(bool focused)
    {
        if (Overrides(FocusCallback)) Guard(static (b, f) => b.OnApplicationFocus(f), focused);
    }

    internal void SendQuit()
    {
        if (Overrides(QuitCallback)) Guard(static b => b.OnApplicationQuit());
    }

    internal void SendValidate()
    {
        if (Overrides(ValidateCallback)) Guard(static b => b.OnValidate());
    }

    internal void SendEditorReset()
    {
        if (Overrides(ResetCallback)) Guard(static b => b.Reset());
    }

    /// <summary>A callback's exception is logged and ends only that callback.</summary>
    private void Guard(Action<Behaviour> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }

    /// <summary>As <see cref="Guard(Action{Behaviour})"/> for a callback with an argument (contacts, pause, focus).</summary>
    private void Guard<T>(Action<Behaviour, T> callback, T argument)
    {
        try
        {
            callback(this, argument);
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }
}
