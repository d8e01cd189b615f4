namespace Velocrant.Engine;

/// <summary>
/// The frame loop. A frame runs these passes, in this order, each in its own error guard (one that throws is logged
/// with its name and the others still run):
/// <list type="number">
/// <item>start: input is polled, work posted to the main thread, advertisement timers, <see cref="BeforeFrame"/>;</item>
/// <item>as many physics steps as the scaled clock owes (none at time scale 0), each: FixedUpdate by execution order,
/// fixed-moment tweens, <see cref="FixedStep"/>, the simulation with its contact callbacks, the 2D contacts, <see cref="PhysicsStep"/>,
/// routines waiting for the physics step;</item>
/// <item>Start for behaviours not yet started, Update by execution order, navigation agents, normal-moment tweens, animators, the debug
/// console's toggle, <see cref="AfterUpdate"/>, delayed calls, routines;</item>
/// <item>LateUpdate, late-moment tweens, particles, trails, <see cref="AfterLateUpdate"/>, UI layout, the immediate
/// GUI's input events;</item>
/// <item>drawing (not in a headless run): cameras by depth, canvases, the immediate GUI, debug lines; then <see cref="Draw"/>;</item>
/// <item>end of frame: end-of-frame routines, deferred destroys, a requested scene load;</item>
/// <item>after the frame: a drawn frame is shown, tweens of destroyed objects die, audio advances, <see cref="AfterFrame"/>.</item>
/// </list>
/// <see cref="Passes"/> holds this list. A behaviour gets FixedUpdate only once it has started. A quit requested
/// during a frame is carried out at its end.
/// </summary>
public static class EngineLoop
{
    public const float DefaultFrameTime = 1f / 60f;

    private static readonly BehaviourList FixedUpdates = new(1);
    private static readonly BehaviourList Updates = new(2);
    private static readonly BehaviourList LateUpdates = new(4);
    private static readonly FrameHook BeforeFrameHook = new("before-frame hooks");
    private static readonly FrameHook FixedStepHook = new("fixed-step hooks");
    private static readonly FrameHook PhysicsStepHook = new("physics-step hooks");
    private static readonly FrameHook AfterUpdateHook = new("after-update hooks");
    private static readonly FrameHook AfterLateUpdateHook = new("after-late-update hooks");
    private static readonly FrameHook DrawHook = new("draw hooks");
    private static readonly FrameHook AfterFrameHook = new("after-frame hooks");
    private static readonly FramePass[] FramePasses =
    [
        new(FrameStage.Start, "input", Input.Poll),
        new(FrameStage.Start, "main-thread work", MainThreadQueue.RunPending),
        new(FrameStage.Start, "advertisement timers", AdService.Tick),
        Hook(FrameStage.Start, BeforeFrameHook),
        new(FrameStage.PhysicsStep, "FixedUpdate", static () => FixedUpdates.Walk(static b => b.RunFixedUpdate())),
        new(FrameStage.PhysicsStep, "fixed-moment tweens", static () => Tweening.RunPass(UpdateMoment.Fixed)),
        Hook(FrameStage.PhysicsStep, FixedStepHook),
        new(FrameStage.PhysicsStep, "physics", PhysicsWorld.Step),
        new(FrameStage.PhysicsStep, "2D contacts", Contacts2D.Step),
        Hook(FrameStage.PhysicsStep, PhysicsStepHook),
        new(FrameStage.PhysicsStep, "fixed-step routines", Routines.RunFixedPass),
        new(FrameStage.Update, "Start", RunStarts),
        new(FrameStage.Update, "Update", static () => Updates.Walk(static b => b.RunUpdate())),
        new(FrameStage.Update, "navigation agents", NavAgent.UpdateAll),
        new(FrameStage.Update, "normal-moment tweens", static () => Tweening.RunPass(UpdateMoment.Normal)),
        new(FrameStage.Update, "animators", Animator.UpdateAll),
        new(FrameStage.Update, "debug console toggle", DebugConsole.CheckToggle),
        Hook(FrameStage.Update, AfterUpdateHook),
        new(FrameStage.Update, "delayed calls", Invokes.RunPass),
        new(FrameStage.Update, "routines", Routines.RunFramePass),
        new(FrameStage.LateUpdate, "LateUpdate", static () => LateUpdates.Walk(static b => b.RunLateUpdate())),
        new(FrameStage.LateUpdate, "late-moment tweens", static () => Tweening.RunPass(UpdateMoment.Late)),
        new(FrameStage.LateUpdate, "particles", ParticleSystem.SimulateAll),
        new(FrameStage.LateUpdate, "trails", TrailRenderer.AdvanceAll),
        Hook(FrameStage.LateUpdate, AfterLateUpdateHook),
        new(FrameStage.LateUpdate, "layout", LayoutRebuilder.RunIfDirty),
        new(FrameStage.LateUpdate, "immediate GUI input", GUIPass.RunInput),
        new(FrameStage.Draw, "drawing", RenderPipeline.DrawFrame),
        Hook(FrameStage.Draw, DrawHook),
        new(FrameStage.End, "end-of-frame routines", Routines.RunEndOfFramePass),
        new(FrameStage.End, "destroys", Lifecycle.RunPendingDestroys),
        new(FrameStage.End, "scene load", Scenes.ApplyPendingLoad),
        new(FrameStage.AfterFrame, "frame shown", RenderPipeline.FinishFrame),
        new(FrameStage.AfterFrame, "tweens of destroyed objects", Tweening.KillOrphans),
        new(FrameStage.AfterFrame, "audio", AudioSource.AdvanceAll),
        Hook(FrameStage.AfterFrame, AfterFrameHook),
    ];

    private static readonly int[] StageStarts = StartsOfStages();
    private static List<Behaviour> _startQueue = new();
    private static List<Behaviour> _nextStartQueue = new();

    /// <summary>Start of the frame, after input polling, before the physics steps.</summary>
    public static event Action? BeforeFrame
    {
        add => BeforeFrameHook.Add(value);
        remove => BeforeFrameHook.Remove(value);
    }

    /// <summary>In each physics step after FixedUpdate and fixed-moment tweens, before the simulation.</summary>
    public static event Action? FixedStep
    {
        add => FixedStepHook.Add(value);
        remove => FixedStepHook.Remove(value);
    }

    /// <summary>In each physics step after the simulation and its contact callbacks.</summary>
    public static event Action? PhysicsStep
    {
        add => PhysicsStepHook.Add(value);
        remove => PhysicsStepHook.Remove(value);
    }

    /// <summary>After Update, normal-moment tweens and animators, before delayed calls and routines.</summary>
    public static event Action? AfterUpdate
    {
        add => AfterUpdateHook.Add(value);
        remove => AfterUpdateHook.Remove(value);
    }

    /// <summary>After LateUpdate, late-moment tweens, particles and trails, before the UI layout.</summary>
    public static event Action? AfterLateUpdate
    {
        add => AfterLateUpdateHook.Add(value);
        remove => AfterLateUpdateHook.Remove(value);
    }

    /// <summary>With a window only, after the frame is drawn.</summary>
    public static event Action? Draw
    {
        add => DrawHook.Add(value);
        remove => DrawHook.Remove(value);
    }

    /// <summary>The very end of a frame, after destroys and scene loads.</summary>
    public static event Action? AfterFrame
    {
        add => AfterFrameHook.Add(value);
        remove => AfterFrameHook.Remove(value);
    }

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

    /// <summary>Every pass of a frame, in the order it runs.</summary>
    internal static IReadOnlyList<FramePass> Passes => FramePasses;

    /// <summary>Runs one frame that took <paramref name="unscaledFrameTime"/> real seconds.</summary>
    public static void RunFrame(float unscaledFrameTime)
    {
        if (HasQuit || InFrame) return;
        InFrame = true;
        try
        {
            Time.BeginFrame(unscaledFrameTime);
            RunStage(FrameStage.Start);
            while (Time.FixedStepDue()) RunFixedStep();
            RunStage(FrameStage.Update);
            RunStage(FrameStage.LateUpdate);
            if (!Headless) RunStage(FrameStage.Draw);
            RunStage(FrameStage.End);
        }
        finally
        {
            InFrame = false;
        }
        RunStage(FrameStage.AfterFrame);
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
        Input.Reset();
        RenderPipeline.Reset();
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
            RunStage(FrameStage.PhysicsStep);
        }
        finally
        {
            Time.inFixedTimeStep = false;
        }
    }

    private static void RunStage(FrameStage stage)
    {
        for (int i = StageStarts[(int)stage], end = StageStarts[(int)stage + 1]; i < end; i++) FramePasses[i].Run();
    }

    private static FramePass Hook(FrameStage stage, FrameHook hook) => new(stage, hook.Name, hook.Run);

    /// <summary>Where each stage's passes begin in the list (which is in stage order), and its end.</summary>
    private static int[] StartsOfStages()
    {
        var starts = new int[Enum.GetValues<FrameStage>().Length + 1];
        for (int stage = 0, i = 0; stage < starts.Length; stage++)
        {
            while (i < FramePasses.Length && (int)FramePasses[i].Stage < stage) i++;
            starts[stage] = i;
        }
        return starts;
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
