namespace Velocrant.Engine;

/// <summary>The settings and callbacks of a tween, each returning the tween so calls chain.</summary>
public static class TweenSettings
{
    /// <summary>-1 loops without end; 0 and 1 play once. The loop type stays as it is.</summary>
    public static T SetLoops<T>(this T tween, int loops) where T : Tween
    {
        tween.ApplyLoops(loops, tween.loopType);
        return tween;
    }

    public static T SetLoops<T>(this T tween, int loops, LoopType loopType) where T : Tween
    {
        tween.ApplyLoops(loops, loopType);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.easeType = ease;
        tween.easeCurve = null;
        return tween;
    }

    /// <summary>A named ease with its overshoot (Back) or amplitude (Elastic).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude) where T : Tween
    {
        tween.SetEase(ease);
        tween.Overshoot = overshootOrAmplitude;
        tween.Amplitude = overshootOrAmplitude;
        return tween;
    }

    /// <summary>An elastic ease with its amplitude and period.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period) where T : Tween
    {
        tween.SetEase(ease);
        tween.Amplitude = amplitude;
        tween.Period = period;
        return tween;
    }

    /// <summary>Progress through a curve over 0 to 1 instead of a named ease; null goes back to the named one.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve? curve) where T : Tween
    {
        tween.easeCurve = curve;
        return tween;
    }

    /// <summary>Stays in its update moment; runs on real time when <paramref name="ignoreTimeScale"/>.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.ignoreTimeScale = ignoreTimeScale;
        return tween;
    }

    public static T SetUpdate<T>(this T tween, UpdateMoment moment, bool ignoreTimeScale = false) where T : Tween
    {
        tween.updateMoment = moment;
        tween.ignoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>An id for kills and queries, compared by value (a tuple of the same items matches).</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.ApplyId(id);
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>Kills the tween when <paramref name="gameObject"/> is destroyed.</summary>
    public static T SetLink<T>(this T tween, GameObject? gameObject) where T : Tween
    {
        tween.link = gameObject;
        return tween;
    }

    /// <summary>Seconds to wait before the tween first plays (and again after a rewind with its delay).</summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        tween.ApplyDelay(delay);
        return tween;
    }

    /// <summary>Takes the end value as an offset from the start value read when the tween first plays.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.isRelative = relative;
        return tween;
    }

    /// <summary>Whether the tween is killed once it completes; a kept one stays, paused at its end, until killed.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>Whether the tween may be reused for a new one after it is killed.</summary>
    public static T SetRecyclable<T>(this T tween, bool recyclable = true) where T : Tween
    {
        tween.recyclable = recyclable;
        return tween;
    }

    public static T SetTimeScale<T>(this T tween, float timeScale) where T : Tween
    {
        tween.timeScale = timeScale;
        return tween;
    }

    /// <summary>Runs when the tween first plays after its delay (again after a rewind or restart).</summary>
    public static T OnStart<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnStart(action);
        return tween;
    }

    /// <summary>Runs after every step that wrote a value.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnUpdate(action);
        return tween;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnStepComplete(action);
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnComplete(action);
        return tween;
    }

    public static T OnKill<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnKill(action);
        return tween;
    }
}
