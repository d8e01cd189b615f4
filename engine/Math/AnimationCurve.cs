namespace Velocrant.Engine;

/// <summary>
/// A value over time through keyframes kept sorted by time. Between two keys the curve is a cubic
/// Hermite spline of their tangents; when either side is weighted it is a Bezier whose handles reach
/// the given fractions of the segment. Outside the keys the wrap modes clamp, loop or ping-pong.
/// An empty curve is 0 everywhere; an infinite tangent holds the left key's value (a step).
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = [];

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys) => this.keys = keys;

    /// <summary>A copy of the keys; setting replaces them all, sorted by time (keys with equal times keep their order).</summary>
    public Keyframe[] keys
    {
        get => [.. _keys];
        set
        {
            if (value is null)
            {
                Debug.LogError("AnimationCurve.keys cannot be set to null; the keys are left as they were.");
                return;
            }
            _keys.Clear();
            _keys.AddRange(value.OrderBy(key => key.time));
        }
    }

    public int length => _keys.Count;

    public Keyframe this[int index] => IsValid(index, "read") ? _keys[index] : default;

    public WrapMode preWrapMode { get; set; } = WrapMode.ClampForever;

    public WrapMode postWrapMode { get; set; } = WrapMode.ClampForever;

    /// <summary>Adds a key with smoothed tangents; -1 when a key already sits at that time.</summary>
    public int AddKey(float time, float value)
    {
        int index = AddKey(new Keyframe(time, value));
        if (index >= 0) SmoothTangents(index, 0f);
        return index;
    }

    /// <summary>Inserts the key in time order and returns its index; -1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        if (_keys.Exists(k => k.time == key.time)) return -1;
        return Insert(key);
    }

    /// <summary>
    /// Replaces the key at <paramref name="index"/> and returns where it lands. When another key already
    /// sits at the new time, the moved key keeps its old time.
    /// </summary>
    public int MoveKey(int index, Keyframe key)
    {
        if (!IsValid(index, "move")) return -1;
        float oldTime = _keys[index].time;
        _keys.RemoveAt(index);
        if (_keys.Exists(k => k.time == key.time)) key.time = oldTime;
        return Insert(key);
    }

    public void RemoveKey(int index)
    {
        if (IsValid(index, "remove")) _keys.RemoveAt(index);
    }

    public float Evaluate(float time)
    {
        int count = _keys.Count;
        if (count == 0) return 0f;
        if (count == 1) return _keys[0].value;

        float start = _keys[0].time;
        float end = _keys[count - 1].time;
        if (time < start) time = Wrap(time, preWrapMode, start, end);
        else if (time > end) time = Wrap(time, postWrapMode, start, end);

        int left = Math.Clamp(LastKeyAtOrBefore(time), 0, count - 2);
        return EvaluateSegment(_keys[left], _keys[left + 1], time);
    }

    /// <summary>
    /// Gives the key at <paramref name="index"/> one tangent on both sides, a mean of the slopes to its
    /// neighbours: <paramref name="weight"/> 0 weighs them evenly, 1 takes only the incoming slope,
    /// -1 only the outgoing one. End keys take the slope to their one neighbour.
    /// </summary>
    public void SmoothTangents(int index, float weight)
    {
        if (!IsValid(index, "smooth")) return;
        Keyframe key = _keys[index];
        bool hasPrevious = index > 0;
        bool hasNext = index < _keys.Count - 1;
        float incoming = hasPrevious ? Slope(_keys[index - 1], key) : 0f;
        float outgoing = hasNext ? Slope(key, _keys[index + 1]) : 0f;

        float tangent;
        if (hasPrevious && hasNext) tangent = 0.5f * (1f + weight) * incoming + 0.5f * (1f - weight) * outgoing;
        else tangent = hasPrevious ? incoming : outgoing;

        key.inTangent = tangent;
        key.outTangent = tangent;
        _keys[index] = key;
    }

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd), held beyond.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        float tangent = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, tangent),
            new Keyframe(timeEnd, valueEnd, tangent, 0f));
    }

    /// <summary>An S-curve from (timeStart, valueStart) to (timeEnd, valueEnd), flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    private int Insert(Keyframe key)
    {
        int index = LastKeyAtOrBefore(key.time) + 1;
        _keys.Insert(index, key);
        return index;
    }

    // -1 when every key is later than time.
    private int LastKeyAtOrBefore(float time)
    {
        int low = 0, high = _keys.Count - 1, found = -1;
        while (low <= high)
        {
            int middle = (low + high) >>> 1;
            if (_keys[middle].time <= time)
            {
                found = middle;
                low = middle + 1;
            }
            else high = middle - 1;
        }
        return found;
    }

    private bool IsValid(int index, string action)
    {
        if (index >= 0 && index < _keys.Count) return true;
        Debug.LogError($"AnimationCurve has {_keys.Count} keys; cannot {action} key {index}.");
        return false;
    }

    private static float Wrap(float time, WrapMode mode, float start, float end)
    {
        float span = end - start;
        return mode switch
        {
            WrapMode.Loop => start + Mathf.Repeat(time - start, span),
            WrapMode.PingPong => start + Mathf.PingPong(time - start, span),
            _ => Mathf.Clamp(time, start, end),
        };
    }

    private static float Slope(Keyframe from, Keyframe to)
    {
        float dt = to.time - from.time;
        return dt != 0f ? (to.value - from.value) / dt : 0f;
    }

    private static float EvaluateSegment(Keyframe k0, Keyframe k1, float time)
    {
        float dt = k1.time - k0.time;
        if (dt <= 0f) return k1.value;
        if (float.IsInfinity(k0.outTangent) || float.IsInfinity(k1.inTangent)) return k0.value;

        float s = (time - k0.time) / dt;
        bool outWeighted = (k0.weightedMode & WeightedMode.Out) != 0;
        bool inWeighted = (k1.weightedMode & WeightedMode.In) != 0;
        if (!outWeighted && !inWeighted) return Hermite(s, k0.value, k0.outTangent * dt, k1.value, k1.inTangent * dt);

        float w0 = outWeighted ? Mathf.Clamp01(k0.outWeight) : Keyframe.DefaultWeight;
        float w1 = inWeighted ? Mathf.Clamp01(k1.inWeight) : Keyframe.DefaultWeight;
        float u = SolveBezierParameter(s, w0, 1f - w1);
        return Bezier(u, k0.value, k0.value + w0 * dt * k0.outTangent, k1.value - w1 * dt * k1.inTangent, k1.value);
    }

    private static float Hermite(float s, float v0, float m0, float v1, float m1)
    {
        float s2 = s * s;
        float s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * v0 + (s3 - 2f * s2 + s) * m0 + (-2f * s3 + 3f * s2) * v1 + (s3 - s2) * m1;
    }

    private static float Bezier(float u, float p0, float p1, float p2, float p3)
    {
        float v = 1f - u;
        return v * v * v * p0 + 3f * v * v * u * p1 + 3f * v * u * u * p2 + u * u * u * p3;
    }

    /// <summary>
    /// The parameter u where the time Bezier (0, x1, x2, 1) reaches s. That Bezier never falls for
    /// weights in [0, 1], so Newton steps kept inside a shrinking bracket always converge.
    /// </summary>
    private static float SolveBezierParameter(float s, float x1, float x2)
    {
        float low = 0f, high = 1f, u = s;
        for (int i = 0; i < 24; i++)
        {
            float error = Bezier(u, 0f, x1, x2, 1f) - s;
            if (MathF.Abs(error) < 1e-7f) break;
            if (error > 0f) high = u;
            else low = u;
            float v = 1f - u;
            float slope = 3f * (v * v * x1 + 2f * v * u * (x2 - x1) + u * u * (1f - x2));
            float next = slope > 1e-6f ? u - error / slope : -1f;
            u = next > low && next < high ? next : 0.5f * (low + high);
        }
        return u;
    }
}
