namespace Velocrant.Engine;

/// <summary>
/// A tween of one value read through a getter and written through a setter: float, int, Vector2, Vector3,
/// Vector4, Quaternion or Color. The start is read when the tween first plays; a relative tween's end is then
/// taken as an offset from it.
/// </summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private static readonly ITweenMath<T> Math = TweenMath<T>.Instance!;

    private Func<T>? _getter;
    private Action<T>? _setter;
    private T _start;
    private T _end;
    private T _change;
    private bool _valuesFixed;

    public T startValue => _start;

    public T endValue => _end;

    /// <summary>
    /// Starts from <paramref name="fromValue"/> (an offset from the current value when <paramref name="relative"/>)
    /// and goes to the current value, which is read now; the start is written at once unless told otherwise.
    /// A later SetRelative no longer changes these values.
    /// </summary>
    public ValueTween<T> From(T fromValue, bool setImmediately = true, bool relative = false)
    {
        if (!Active || _getter is null) return this;
        T current = Read();
        _end = current;
        _start = relative ? Math.Add(current, fromValue) : fromValue;
        FixValues();
        if (setImmediately) Write(_start);
        return this;
    }

    /// <summary>
    /// Starts from <paramref name="startValue"/> and keeps the end given at creation; the start is written at once
    /// unless told otherwise. A later SetRelative no longer changes either value.
    /// </summary>
    public ValueTween<T> StartFrom(T startValue, bool setImmediately = true)
    {
        if (!Active || _getter is null) return this;
        _start = startValue;
        FixValues();
        if (setImmediately) Write(_start);
        return this;
    }

    /// <summary>Starts from the given end value and goes back to the current value.</summary>
    public ValueTween<T> From(bool setImmediately = true) => From(_end, setImmediately, isRelative);

    /// <summary>New start and end, and a new duration when <paramref name="newDuration"/> is not negative; back to the start of the timeline, still playing or paused as before.</summary>
    public ValueTween<T> ChangeValues(T newStart, T newEnd, float newDuration = -1f)
    {
        if (!Active) return this;
        _start = newStart;
        _end = newEnd;
        FixValues();
        ChangeDuration(newDuration);
        return this;
    }

    public ValueTween<T> ChangeStartValue(T newStart, float newDuration = -1f)
    {
        if (!Active) return this;
        EnsureStarted();
        _start = newStart;
        FixValues();
        ChangeDuration(newDuration);
        return this;
    }

    /// <summary>A new end; with <paramref name="snapStartValue"/> the start becomes the current value.</summary>
    public ValueTween<T> ChangeEndValue(T newEnd, float newDuration = -1f, bool snapStartValue = false)
    {
        if (!Active) return this;
        EnsureStarted();
        _end = newEnd;
        if (snapStartValue) _start = Read();
        FixValues();
        ChangeDuration(newDuration);
        return this;
    }

    internal void Setup(Func<T> getter, Action<T> setter, T endValue, float seconds)
    {
        _getter = getter;
        _setter = setter;
        _end = endValue;
        _valuesFixed = false;
        duration = System.Math.Max(0f, seconds);
    }

    internal override bool Startup()
    {
        if (_valuesFixed) return true;
        _start = Read();
        if (isRelative) _end = Math.Add(_start, _end);
        _change = Math.Change(_start, _end);
        return true;
    }

    internal override void Apply(float eased, int increments)
    {
        T value = Math.Lerp(_start, _end, eased);
        if (increments > 0) value = Math.Add(value, Math.Repeat(_change, increments));
        Write(value);
    }

    internal override void ShiftByOneChange()
    {
        _start = _end;
        _end = Math.Add(_end, _change);
    }

    internal override void Recycle()
    {
        _getter = null;
        _setter = null;
        TweenPool<ValueTween<T>>.Return(this);
    }

    private void EnsureStarted()
    {
        if (StartupDone) return;
        Startup();
        MarkStartupDone();
    }

    private void FixValues()
    {
        _change = Math.Change(_start, _end);
        _valuesFixed = true;
        MarkStartupDone();
    }

    private void ChangeDuration(float newDuration)
    {
        if (newDuration >= 0f) duration = newDuration;
        ResetTimeline();
    }

    private T Read() => _getter!();

    private void Write(T value) => _setter!(value);
}
