namespace Velocrant.Engine;

/// <summary>
/// A running change of something over time. Made by <see cref="Tweening"/> (or the transform shortcuts of
/// <see cref="TransformTweens"/>), configured with the extensions of <see cref="TweenSettings"/>, and advanced by
/// the frame loop in its update moment until it completes or is killed. Start values are read when the tween
/// first plays, after its delay, unless <c>From</c> or a change of values fixed them earlier.
/// A tween placed in a <see cref="TweenSequence"/> is driven by the sequence and cannot be controlled alone.
/// </summary>
public abstract class Tween
{
    private double _elapsed;
    private double _delayElapsed;
    private bool _delayDone;
    private bool _startFired;
    private int _loops = 1;
    private object? _id;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onStepComplete;
    private Action? _onComplete;
    private Action? _onKill;

    protected Tween() => ResetSettings();

    /// <summary>The id given with SetId, compared by value (tuples of the same items match); null when none.</summary>
    public object? id => _id;

    /// <summary>The object the tween changes (a transform for the transform shortcuts); used by kills and queries by target.</summary>
    public object? target { get; internal set; }

    /// <summary>The scene object whose destruction kills the tween.</summary>
    public GameObject? link { get; internal set; }

    /// <summary>This tween's own speed factor; 0 holds it still, values below 0 are used as given.</summary>
    public float timeScale { get; set; } = 1f;

    public float duration { get; internal set; }

    public float delay { get; internal set; }

    public LoopType loopType { get; internal set; }

    public Ease easeType { get; internal set; }

    /// <summary>The curve used instead of <see cref="easeType"/> when set.</summary>
    public AnimationCurve? easeCurve { get; internal set; }

    public UpdateMoment updateMoment { get; internal set; }

    public bool ignoreTimeScale { get; internal set; }

    public bool autoKill { get; internal set; }

    public bool recyclable { get; internal set; }

    public bool isRelative { get; internal set; }

    internal float Overshoot { get; set; }

    internal float Amplitude { get; set; }

    internal float Period { get; set; }

    /// <summary>Not killed yet.</summary>
    internal bool Active { get; private set; }

    internal bool Playing { get; private set; }

    internal bool StartupDone { get; private set; }

    internal TweenSequence? Owner { get; set; }

    /// <summary>Held in the scheduler's list; cleared when the list drops it.</summary>
    internal bool Listed { get; set; }

    /// <summary>The speed set for this tween's id through <see cref="Tweening.SetIdTimeScale"/>.</summary>
    internal float IdTimeScale { get; set; } = 1f;

    internal bool Finished { get; private set; }

    /// <summary>Loop count: -1 without end, otherwise at least 1.</summary>
    internal int LoopCount => _loops;

    /// <summary>Length of all loops; infinite for an endless tween.</summary>
    internal double FullDuration => _loops < 0 ? double.PositiveInfinity : (double)duration * _loops;

    /// <summary>The link or the target is a destroyed engine object.</summary>
    internal bool TargetGone => (link is not null && link.IsDestroyed) || (target is EngineObject o && o.IsDestroyed);

    public bool IsActive() => Active;

    /// <summary>Active, not paused and not complete.</summary>
    public bool IsPlaying() => Active && Playing;

    public bool IsComplete() => Active && Finished;

    /// <summary>Seconds played, delay excluded; the time within the current loop when <paramref name="includeLoops"/> is false.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        if (includeLoops || duration <= 0f) return (float)_elapsed;
        if (Finished) return duration;
        return (float)(_elapsed - Math.Floor(_elapsed / duration) * duration);
    }

    /// <summary>The length of one loop, or of all loops (infinity when endless).</summary>
    public float Duration(bool includeLoops = true) => includeLoops ? (float)FullDuration : duration;

    /// <summary>-1 when endless, otherwise the number of loops (at least 1).</summary>
    public int Loops() => _loops;

    public int CompletedLoops() => CompletedLoopsAt(_elapsed);

    /// <summary>Plays a paused tween; a completed one stays complete until it is rewound or restarted.</summary>
    public void Play()
    {
        if (!CheckControl()) return;
        if (!Finished) Playing = true;
    }

    public void Pause()
    {
        if (!CheckControl()) return;
        Playing = false;
    }

    public void TogglePause()
    {
        if (IsPlaying()) Pause();
        else Play();
    }

    /// <summary>Goes back to the start values, paused; the start callback runs again when it plays.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!CheckControl()) return;
        Playing = false;
        RewindCore(includeDelay);
    }

    /// <summary>Rewinds and plays from the start.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!CheckControl()) return;
        RewindCore(includeDelay);
        Playing = true;
    }

    /// <summary>Jumps to the end of the last loop (nothing for an endless tween), with the complete callback.</summary>
    public void Complete()
    {
        if (!CheckControl() || _loops < 0) return;
        _delayDone = true;
        MoveTo(FullDuration, silent: false);
        AfterMove();
    }

    /// <summary>Jumps to <paramref name="to"/> seconds (loops included, delay skipped), then plays or stays paused.</summary>
    public void Goto(float to, bool andPlay = false)
    {
        if (!CheckControl()) return;
        _delayDone = true;
        MoveTo(Math.Max(0f, to), silent: false);
        Playing = andPlay && !Finished;
        AfterMove();
    }

    /// <summary>Ends the tween for good, first completing it when asked; the kill callback runs.</summary>
    public void Kill(bool complete = false)
    {
        if (!Active) return;
        if (Owner is not null)
        {
            Debug.LogError("A tween inside a sequence is killed with its sequence, not on its own.");
            return;
        }
        if (complete) Complete();
        KillCore();
    }

    internal void ApplyId(object? value)
    {
        _id = value;
        IdTimeScale = Tweening.IdTimeScaleOf(value);
    }

    internal void ApplyLoops(int loops, LoopType type)
    {
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        loopType = type;
    }

    internal void ApplyDelay(float seconds)
    {
        delay = Math.Max(0f, seconds);
        if (_delayElapsed == 0d && !StartupDone) _delayDone = delay <= 0f;
    }

    internal void SetOnStart(Action? action) => _onStart = action;

    internal void SetOnUpdate(Action? action) => _onUpdate = action;

    internal void SetOnStepComplete(Action? action) => _onStepComplete = action;

    internal void SetOnComplete(Action? action) => _onComplete = action;

    internal void SetOnKill(Action? action) => _onKill = action;

    /// <summary>Puts a fresh tween (or one taken back for reuse) into its initial state with the current defaults.</summary>
    internal void ResetSettings()
    {
        _elapsed = 0d;
        _delayElapsed = 0d;
        _delayDone = true;
        _startFired = false;
        _loops = 1;
        _id = null;
        _onStart = _onUpdate = _onStepComplete = _onComplete = _onKill = null;
        target = null;
        link = null;
        timeScale = 1f;
        IdTimeScale = 1f;
        duration = 0f;
        delay = 0f;
        loopType = Tweening.DefaultLoopType;
        easeType = Tweening.DefaultEase;
        easeCurve = null;
        updateMoment = Tweening.DefaultUpdate;
        ignoreTimeScale = Tweening.DefaultIgnoreTimeScale;
        autoKill = Tweening.DefaultAutoKill;
        recyclable = Tweening.DefaultRecyclable;
        isRelative = false;
        Overshoot = Easing.DefaultOvershoot;
        Amplitude = Easing.DefaultAmplitude;
        Period = 0f;
        Active = true;
        Playing = true;
        StartupDone = false;
        Finished = false;
        Owner = null;
        Listed = false;
    }

    /// <summary>One step of the scheduler: the delay first, then the timeline.</summary>
    internal void Advance(float dt)
    {
        if (!_delayDone)
        {
            _delayElapsed += dt;
            if (_delayElapsed < delay) return;
            dt = (float)(_delayElapsed - delay);
            _delayDone = true;
        }
        MoveTo(_elapsed + dt, silent: false);
        AfterMove();
    }

    /// <summary>
    /// Places the tween at <paramref name="position"/> seconds of its timeline (loops included) and writes the value
    /// there. Unless silent, runs the start callback the first time, then update, one step callback per finished loop
    /// and the complete callback when the end is reached. A kill from a callback stops the rest.
    /// </summary>
    internal void MoveTo(double position, bool silent)
    {
        if (!Active) return;
        if (!StartupDone)
        {
            if (!Startup())
            {
                KillCore();
                return;
            }
            StartupDone = true;
        }
        if (!silent && !_startFired)
        {
            _startFired = true;
            if (!Fire(_onStart)) return;
        }
        if (duration <= 0f && _loops < 0)
        {
            ApplyAt(0, 1d, 1f);
            if (!silent && Fire(_onUpdate)) Fire(_onStepComplete);
            return;
        }
        double full = FullDuration;
        position = Math.Clamp(position, 0d, full);
        bool reachesEnd = position >= full;
        int completedBefore = CompletedLoopsAt(_elapsed);
        _elapsed = position;
        int loop;
        double ratio;
        if (reachesEnd)
        {
            loop = _loops - 1;
            ratio = 1d;
        }
        else
        {
            double loopIndex = Math.Floor(position / duration);
            loop = loopIndex >= int.MaxValue ? int.MaxValue - 1 : (int)loopIndex;
            ratio = (position - loopIndex * duration) / duration;
        }
        bool backwards = loopType == LoopType.Yoyo && (loop & 1) == 1;
        float t = (float)(backwards ? 1d - ratio : ratio);
        ApplyAt(loop, ratio, EaseAt(t));
        bool wasComplete = Finished;
        Finished = reachesEnd;
        if (silent) return;
        if (!Fire(_onUpdate)) return;
        for (int n = CompletedLoopsAt(position); completedBefore < n; completedBefore++)
        {
            if (!Fire(_onStepComplete)) return;
        }
        if (reachesEnd && !wasComplete) Fire(_onComplete);
    }

    /// <summary>Reads start values and works out the path; false when the tween cannot run (it is then killed).</summary>
    internal abstract bool Startup();

    /// <summary>Writes the value of loop <paramref name="loop"/> at <paramref name="ratio"/> of it, whose eased progress is <paramref name="eased"/>.</summary>
    internal virtual void ApplyAt(int loop, double ratio, float eased) => Apply(eased, loopType == LoopType.Incremental ? loop : 0);

    /// <summary>Writes the value at eased progress <paramref name="eased"/>, shifted by <paramref name="increments"/> whole changes.</summary>
    internal abstract void Apply(float eased, int increments);

    /// <summary>Moves start and end on by one change, for an incremental loop of an enclosing sequence.</summary>
    internal virtual void ShiftByOneChange()
    {
    }

    internal double Position => _elapsed;

    /// <summary>Has begun playing (values fixed early by From or a change do not count).</summary>
    internal bool HasPlayed => _startFired || _elapsed > 0d;

    internal void KillCore()
    {
        if (!Active) return;
        Active = false;
        Playing = false;
        Fire(_onKill);
        OnKilled();
        Tweening.NoteDropped();
    }

    /// <summary>What a kind of tween also ends when it is killed (a sequence kills its members).</summary>
    internal virtual void OnKilled()
    {
    }

    /// <summary>Gives the tween back for reuse, when the kind keeps a pool.</summary>
    internal virtual void Recycle()
    {
    }

    /// <summary>Back to the start of the timeline without writing a value; the playing state is kept.</summary>
    internal void ResetTimeline()
    {
        _elapsed = 0d;
        Finished = false;
    }

    internal void MarkStartupDone() => StartupDone = true;

    internal void MarkDelayDone() => _delayDone = true;

    internal float EaseAt(float t) =>
        easeCurve is not null ? easeCurve.Evaluate(t) : Easing.Evaluate(easeType, t, Overshoot, Amplitude, Period);

    private void AfterMove()
    {
        if (!Active || !Finished || Owner is not null) return;
        Playing = false;
        if (autoKill) KillCore();
    }

    private void RewindCore(bool includeDelay)
    {
        if (StartupDone) MoveTo(0d, silent: true);
        _elapsed = 0d;
        Finished = false;
        _startFired = false;
        if (includeDelay)
        {
            _delayElapsed = 0d;
            _delayDone = delay <= 0f;
        }
    }

    private int CompletedLoopsAt(double position)
    {
        if (duration <= 0f) return position > 0d || Finished ? Math.Max(_loops, 0) : 0;
        if (_loops > 0 && position >= FullDuration) return _loops;
        double loops = Math.Floor(position / duration);
        return loops >= int.MaxValue ? int.MaxValue : (int)loops;
    }

    private bool CheckControl()
    {
        if (!Active) return false;
        if (Owner is null) return true;
        Debug.LogError("A tween inside a sequence is controlled through its sequence.");
        return false;
    }

    /// <summary>Runs a callback, logging what it throws; false when the tween was killed meanwhile.</summary>
    private bool Fire(Action? callback)
    {
        if (callback is null) return Active;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        return Active;
    }
}
