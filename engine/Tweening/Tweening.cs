namespace Velocrant.Engine;

/// <summary>
/// Makes, runs and finds tweens. Each frame the tweens of each update moment advance in the frame loop's phases:
/// fixed-moment ones in every physics step after FixedUpdate, normal ones after Update, late ones after LateUpdate;
/// in creation order. A tween made during a phase first moves in the next phase of its moment.
/// Ids are compared by value, so tuples of the same items match; targets by reference.
/// Queries that fill a caller's list allocate nothing.
/// </summary>
public static class Tweening
{
    private static readonly List<Tween> All = new();
    private static readonly Dictionary<object, float> IdTimeScales = new();
    private static int _dropsPending;
    private static int _passDepth;

    static Tweening() => EngineLoop.WorldReset += Clear;

    /// <summary>Speed factor of every tween.</summary>
    public static float timeScale { get; set; } = 1f;

    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    public static LoopType DefaultLoopType { get; set; } = LoopType.Restart;

    public static UpdateMoment DefaultUpdate { get; set; } = UpdateMoment.Normal;

    public static bool DefaultIgnoreTimeScale { get; set; }

    public static bool DefaultAutoKill { get; set; } = true;

    /// <summary>Whether killed tweens are kept for reuse by new ones; off, so a held tween never changes under its holder.</summary>
    public static bool DefaultRecyclable { get; set; }

    /// <summary>Tweens alive outside sequences, paused ones included.</summary>
    public static int Count
    {
        get
        {
            int n = 0;
            foreach (Tween t in All)
            {
                if (IsListedAlive(t)) n++;
            }
            return n;
        }
    }

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Make(getter, setter, endValue, duration);

    public static ValueTween<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Make(getter, setter, endValue, duration);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Make(getter, setter, endValue, duration);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Make(getter, setter, endValue, duration);

    public static ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        Make(getter, setter, endValue, duration);

    /// <summary>A rotation tween by spherical interpolation (the shortest way).</summary>
    public static ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Make(getter, setter, endValue, duration);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Make(getter, setter, endValue, duration);

    /// <summary>Tweens only the alpha of a colour; the other channels are read afresh at each step and kept.</summary>
    public static ValueTween<float> ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Make(() => getter().a, a =>
        {
            Color c = getter();
            c.a = a;
            setter(c);
        }, endAlpha, duration);
    }

    /// <summary>
    /// Calls <paramref name="callback"/> after <paramref name="delay"/> seconds, in the next normal-moment pass at the
    /// earliest (so a delay of 0 calls it in the next pass). Real time unless <paramref name="ignoreTimeScale"/> is false.
    /// </summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        DelayTween tween = TweenPool<DelayTween>.Rent();
        tween.ApplyDelay(delay);
        tween.ignoreTimeScale = ignoreTimeScale;
        tween.updateMoment = UpdateMoment.Normal;
        tween.SetOnComplete(callback);
        Add(tween);
        return tween;
    }

    /// <summary>An empty sequence to fill with Append, Join, Insert and the interval and callback forms.</summary>
    public static TweenSequence Sequence()
    {
        TweenSequence sequence = TweenPool<TweenSequence>.Rent();
        sequence.easeType = Ease.Linear;
        Add(sequence);
        return sequence;
    }

    /// <summary>Kills every tween whose id or target is <paramref name="targetOrId"/> (not those its callbacks make); returns how many.</summary>
    public static int Kill(object? targetOrId, bool complete = false)
    {
        if (targetOrId is null) return 0;
        int killed = 0;
        for (int i = 0, count = All.Count; i < count; i++)
        {
            Tween t = All[i];
            if (!IsListedAlive(t) || !Matches(t, targetOrId)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public static int KillAll(bool complete = false)
    {
        int killed = 0;
        for (int i = 0, count = All.Count; i < count; i++)
        {
            Tween t = All[i];
            if (!IsListedAlive(t)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public static int Pause(object? targetOrId) => ForEachMatch(targetOrId, static t => t.Pause());

    public static int Play(object? targetOrId) => ForEachMatch(targetOrId, static t => t.Play());

    public static int Complete(object? targetOrId) => ForEachMatch(targetOrId, static t => t.Complete());

    public static int Restart(object? targetOrId) => ForEachMatch(targetOrId, static t => t.Restart());

    /// <summary>True when a live tween has this id or target (and is playing, when asked).</summary>
    public static bool IsTweening(object? targetOrId, bool playingOnly = false)
    {
        if (targetOrId is null) return false;
        foreach (Tween t in All)
        {
            if (IsListedAlive(t) && Matches(t, targetOrId) && (!playingOnly || t.IsPlaying())) return true;
        }
        return false;
    }

    /// <summary>
    /// The live tweens with this id, paused ones included unless <paramref name="playingOnly"/>; null when there are
    /// none. A given list is cleared and filled (and returned), so the query allocates nothing.
    /// </summary>
    public static List<Tween>? TweensById(object? id, bool playingOnly = false, List<Tween>? fill = null) =>
        Collect(id, byTarget: false, playingOnly, fill);

    /// <summary>As <see cref="TweensById"/>, for the tweens whose target is <paramref name="target"/>.</summary>
    public static List<Tween>? TweensByTarget(object? target, bool playingOnly = false, List<Tween>? fill = null) =>
        Collect(target, byTarget: true, playingOnly, fill);

    /// <summary>
    /// Sets the speed of every tween with this id, now and for tweens that get the id later; on top of each tween's
    /// own <see cref="Tween.timeScale"/>. A scale of 1 forgets the id.
    /// </summary>
    public static void SetIdTimeScale(object id, float scale)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (scale == 1f) IdTimeScales.Remove(id);
        else IdTimeScales[id] = scale;
        foreach (Tween t in All)
        {
            if (t.Active && SameId(t.id, id)) t.IdTimeScale = scale;
        }
    }

    public static float GetIdTimeScale(object id) => IdTimeScaleOf(id);

    internal static float IdTimeScaleOf(object? id) =>
        id is not null && IdTimeScales.TryGetValue(id, out float scale) ? scale : 1f;

    internal static ValueTween<T> Make<T>(Func<T> getter, Action<T> setter, T endValue, float duration) where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ValueTween<T> tween = TweenPool<ValueTween<T>>.Rent();
        tween.Setup(getter, setter, endValue, duration);
        Add(tween);
        return tween;
    }

    internal static T Add<T>(T tween) where T : Tween
    {
        tween.Listed = true;
        All.Add(tween);
        return tween;
    }

    /// <summary>A tween was killed or taken into a sequence: the list drops it after the current pass.</summary>
    internal static void NoteDropped() => _dropsPending++;

    /// <summary>Ids match by value, but two different engine objects never match (a destroyed one equals null).</summary>
    internal static bool SameId(object? a, object? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a is null || b is null || a is EngineObject || b is EngineObject) return false;
        return a.Equals(b);
    }

    private static bool Matches(Tween t, object targetOrId) => SameId(t.id, targetOrId) || ReferenceEquals(t.target, targetOrId);

    private static bool IsListedAlive(Tween t) => t.Active && t.Owner is null;

    private static int ForEachMatch(object? targetOrId, Action<Tween> action)
    {
        if (targetOrId is null) return 0;
        int n = 0;
        for (int i = 0, count = All.Count; i < count; i++)
        {
            Tween t = All[i];
            if (!IsListedAlive(t) || !Matches(t, targetOrId)) continue;
            action(t);
            n++;
        }
        return n;
    }

    private static List<Tween>? Collect(object? key, bool byTarget, bool playingOnly, List<Tween>? fill)
    {
        fill?.Clear();
        if (key is null) return null;
        List<Tween>? found = fill;
        foreach (Tween t in All)
        {
            if (!IsListedAlive(t) || (playingOnly && !t.IsPlaying())) continue;
            if (byTarget ? !ReferenceEquals(t.target, key) : !SameId(t.id, key)) continue;
            (found ??= new List<Tween>()).Add(t);
        }
        return found is { Count: > 0 } ? found : null;
    }

    internal static void RunPass(UpdateMoment moment)
    {
        bool fixedStep = moment == UpdateMoment.Fixed;
        float scaled = fixedStep ? Time.fixedDeltaTime : Time.deltaTime;
        float unscaled = fixedStep ? Time.fixedUnscaledDeltaTime : Time.unscaledDeltaTime;
        int count = All.Count;
        _passDepth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                Tween t = All[i];
                if (!IsListedAlive(t) || t.updateMoment != moment) continue;
                Step(t, t.ignoreTimeScale ? unscaled : scaled);
            }
        }
        finally
        {
            _passDepth--;
        }
        Compact();
    }

    private static void Step(Tween t, float frameTime)
    {
        try
        {
            if (t.TargetGone)
            {
                t.KillCore();
                return;
            }
            if (t.Playing) t.Advance(frameTime * t.timeScale * t.IdTimeScale * timeScale);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            t.KillCore();
        }
    }

    /// <summary>After the frame's destroys: tweens linked to (or changing) destroyed objects die at once.</summary>
    internal static void KillOrphans()
    {
        for (int i = 0; i < All.Count; i++)
        {
            Tween t = All[i];
            if (IsListedAlive(t) && t.TargetGone) t.KillCore();
        }
        Compact();
    }

    /// <summary>Drops killed tweens and those taken into sequences; killed ones that may be reused go back to their pool.</summary>
    private static void Compact()
    {
        if (_passDepth > 0 || _dropsPending == 0) return;
        _dropsPending = 0;
        int keep = 0;
        for (int i = 0; i < All.Count; i++)
        {
            Tween t = All[i];
            if (IsListedAlive(t))
            {
                All[keep++] = t;
                continue;
            }
            t.Listed = false;
            if (!t.Active && t.recyclable) t.Recycle();
        }
        All.RemoveRange(keep, All.Count - keep);
    }

    /// <summary>A new world: every tween is dropped without callbacks and the defaults and speeds return to their start.</summary>
    private static void Clear()
    {
        foreach (Tween t in All) t.Listed = false;
        All.Clear();
        IdTimeScales.Clear();
        _dropsPending = 0;
        _passDepth = 0;
        timeScale = 1f;
        DefaultEase = Ease.OutQuad;
        DefaultLoopType = LoopType.Restart;
        DefaultUpdate = UpdateMoment.Normal;
        DefaultIgnoreTimeScale = false;
        DefaultAutoKill = true;
        DefaultRecyclable = false;
    }
}
