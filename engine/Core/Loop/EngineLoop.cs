namespace Velocrant.Engine;

/// <summary>
/// The frame loop. One frame, in order:
/// <list type="number">
/// <item><see cref="BeforeFrame"/> (input is polled here);</item>
/// <item>as many physics steps as the scaled clock owes (none at time scale 0): FixedUpdate by execution order,
/// <see cref="FixedStep"/>, <see cref="PhysicsStep"/> (the simulation and its contact callbacks), then routines
/// waiting for the physics step;</item>
/// <item>Start for behaviours not yet started, Update by execution order, <see cref="AfterUpdate"/>, delayed calls
/// and routines;</item>
/// <item>LateUpdate, <see cref="AfterLateUpdate"/>;</item>
/// <item><see cref="Draw"/> (not in a headless run);</item>
/// <item>end of frame: end-of-frame routines, deferred destroys, a requested scene load, then <see cref="AfterFrame"/>.</item>
/// </list>
/// A behaviour gets FixedUpdate only once it has started. A quit requested during a frame is carried out at its end.
/// </summary>
public static class EngineLoop
{
    public const float DefaultFrameTime = 1f / 60f;

    private static readonly BehaviourList FixedUpdates = new(1);
    private static readonly BehaviourList Updates = new(2);
    private static readonly BehaviourList LateUpdates = new(4);
    private static List<Behaviour> _startQueue = new();
    private static List<Behaviour> _nextStartQueue = new();

    /// <summary>Start of the frame, before the physics steps: input polling.</summary>
    public static event Action? BeforeFrame;

    /// <summary>In each physics step after FixedUpdate: work that moves with the fixed step, such as fixed-moment tweens.</summary>
    public static event Action? FixedStep;

    /// <summary>In each physics step after <see cref="FixedStep"/>: the simulation and its contact callbacks.</summary>
    public static event Action? PhysicsStep;

    /// <summary>After Update, before delayed calls and routines: normal-moment tweens.</summary>
    public static event Action? AfterUpdate;

    /// <summary>After LateUpdate: late-moment tweens.</summary>
    public static event Action? AfterLateUpdate;

    /// <summary>Drawing, with a window only: cameras, then canvases.</summary>
    public static event Action? Draw;

    /// <summary>The very end of a frame, after destroys and scene loads.</summary>
    public static event Action? AfterFrame;

    /// <summary>Raised by <see cref="SendPause"/> after the behaviours heard it (the prefs store saves on pause).</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised by <see cref="SendFocus"/> after the behaviours heard it.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised at the end of <see cref="Reset"/> so other areas can drop their world state.</summary>
    public static event Action? WorldReset;

    /// <summary>
    /// True (the default) for a run without a window: nothing is drawn and the real-time clock follows the loop's
    /// unscaled time, so a run replays exactly. The window program sets it to false.
    /// </summary>
    public static bool Headless { get; set; } = true;

    /// <summary>True once the application has quit; frames no longer run.</summary>
    public static bool HasQuit { get; private set; }

    public static bool InFrame { get; private set; }

    /// <summary>Runs one frame that took <paramref name="unscaledFrameTime"/> real seconds.</summary>
    public static void RunFrame(float unscaledFrameTime)
    {
        if (HasQuit || InFrame) return;
        InFrame = true;
        try
        {
            Time.BeginFrame(unscaledFrameTime);
            Raise(BeforeFrame);
            while (Time.FixedStepDue()) RunFixedStep();
            RunStarts();
            Updates.Walk(static b => b.RunUpdate());
            Raise(AfterUpdate);
            Invokes.RunPass();
            Routines.RunFramePass();
            LateUpdates.Walk(static b => b.RunLateUpdate());
            Raise(AfterLateUpdate);
            if (!Headless) Raise(Draw);
            Routines.RunEndOfFramePass();
            Lifecycle.RunPendingDestroys();
            Scenes.ApplyPendingLoad();
        }
        finally
        {
            InFrame = false;
        }
        Raise(AfterFrame);
        if (Application.IsQuitRequested) SendQuit();
    }

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="frameTime"/> seconds each: a deterministic headless run.</summary>
    public static void RunFrames(int count, float frameTime = DefaultFrameTime)
    {
        for (int i = 0; i < count && !HasQuit; i++) RunFrame(frameTime);
    }

    public static void SendPause(bool paused)
    {
        foreach (Behaviour b in LiveBehaviours()) b.SendPause(paused);
        Raise(PauseChanged, paused);
    }

    public static void SendFocus(bool focused)
    {
        foreach (Behaviour b in LiveBehaviours()) b.SendFocus(focused);
        Raise(FocusChanged, focused);
    }

    /// <summary>Sends OnApplicationQuit, raises <see cref="Application.quitting"/> and ends the loop; later calls do nothing.</summary>
    public static void SendQuit()
    {
        if (HasQuit) return;
        HasQuit = true;
        foreach (Behaviour b in LiveBehaviours()) b.SendQuit();
        Application.RaiseQuitting();
    }

    /// <summary>Runs OnValidate on every behaviour of the object and its descendants, inactive ones included (content's validation step).</summary>
    public static void SendValidate(GameObject root)
    {
        foreach (Behaviour b in root.GetComponentsInChildren<Behaviour>(includeInactive: true)) b.SendValidate();
    }

    /// <summary>Enables a data asset that content has finished setting up; a second call does nothing.</summary>
    public static void SendEnable(DataAsset asset) => asset.Enable();

    /// <summary>Runs the editor's Reset on every behaviour of the object and its descendants, inactive ones included.</summary>
    public static void SendEditorReset(GameObject root)
    {
        foreach (Behaviour b in root.GetComponentsInChildren<Behaviour>(includeInactive: true)) b.SendEditorReset();
    }

    /// <summary>
    /// Returns the world to its start: destroys every scene object, template and data asset, forgets scenes,
    /// resources, routines and delayed calls, resets the clocks and reseeds the random generator with 0.
    /// Hook subscriptions stay; <see cref="WorldReset"/> tells their owners.
    /// </summary>
    public static void Reset()
    {
        Scenes.ResetAll();
        Lifecycle.ResetAll();
        DataAsset.DestroyAll();
        Resources.Clear();
        FixedUpdates.Clear();
        Updates.Clear();
        LateUpdates.Clear();
        _startQueue.Clear();
        _nextStartQueue.Clear();
        Routines.ResetAll();
        Invokes.ResetAll();
        Time.Reset();
        Random.InitState(0);
        Application.ResetQuit();
        HasQuit = false;
        InFrame = false;
        Raise(WorldReset);
    }

    internal static void QueueStart(Behaviour b)
    {
        if (b.StartQueued) return;
        b.StartQueued = true;
        _nextStartQueue.Add(b);
    }

    internal static void AddToFrameLists(Behaviour b)
    {
        if (b.Overrides(Behaviour.FixedUpdateCallback)) FixedUpdates.Add(b);
        if (b.Overrides(Behaviour.UpdateCallback)) Updates.Add(b);
        if (b.Overrides(Behaviour.LateUpdateCallback)) LateUpdates.Add(b);
        if (b.Overrides(Behaviour.GUICallback)) GUIPass.Behaviours.Add(b);
    }

    internal static void RemoveFromFrameLists(Behaviour b)
    {
        if (b.ListMembership == 0) return;
        FixedUpdates.Remove(b);
        Updates.Remove(b);
        LateUpdates.Remove(b);
        GUIPass.Behaviours.Remove(b);
    }

    private static void RunFixedStep()
    {
        Time.AdvanceFixedTime();
        Time.inFixedTimeStep = true;
        try
        {
            FixedUpdates.Walk(static b => b.RunFixedUpdate());
            Raise(FixedStep);
            Raise(PhysicsStep);
            Routines.RunFixedPass();
        }
        finally
        {
            Time.inFixedTimeStep = false;
        }
    }

    /// <summary>Starts, in execution order, what was queued before this pass; what the starts enable waits for the next pass.</summary>
    private static void RunStarts()
    {
        (_startQueue, _nextStartQueue) = (_nextStartQueue, _startQueue);
        if (_startQueue.Count == 0) return;
        _startQueue.Sort(static (a, b) => a.ExecutionOrder != b.ExecutionOrder
            ? a.ExecutionOrder.CompareTo(b.ExecutionOrder)
            : a.Sequence.CompareTo(b.Sequence));
        foreach (Behaviour b in _startQueue)
        {
            b.StartQueued = false;
            if (b.IsLive && !b.Started) b.RunStart();
        }
        _startQueue.Clear();
    }

    /// <summary>Behaviours between their enable and disable callbacks, over the loaded scenes in hierarchy order.</summary>
    private static List<Behaviour> LiveBehaviours()
    {
        var all = new List<Behaviour>();
        Scenes.CollectObjects(all, includeInactive: false, firstOnly: false);
        all.RemoveAll(static b => !b.IsLive);
        return all;
    }

    private static void Raise(Action? hook)
    {
        try
        {
            hook?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    private static void Raise(Action<bool>? hook, bool value)
    {
        try
        {
            hook?.Invoke(value);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
