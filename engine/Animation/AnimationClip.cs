namespace Velocrant.Engine;

/// <summary>
/// Keyframe curves over time: transform values of the animated object and its descendants ("localPosition.x",
/// "localEulerAngles.y", "localRotation.w", "localScale.z" on a path below the root, "" for the root itself) and
/// named floats (any other property name), which an animator writes into its float parameter of that name.
/// Events fire as the animator's playback passes their times.
/// </summary>
public sealed class AnimationClip : EngineObject
{
    private readonly List<ClipCurve> _curves = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;

    public AnimationClip(string name = "Clip") => this.name = name;

    /// <summary>The time of the last key of any curve, unless set.</summary>
    public float length
    {
        get => _length ?? CurvesLength();
        set => _length = Math.Max(0f, value);
    }

    public bool isLooping { get; set; }

    public float frameRate { get; set; } = 60f;

    public AnimationEvent[] events
    {
        get => _events.ToArray();
        set
        {
            _events.Clear();
            if (value is not null) _events.AddRange(value);
            _events.Sort(static (a, b) => a.time.CompareTo(b.time));
        }
    }

    /// <summary>Changes when curves change, so animators bind them afresh.</summary>
    internal int Version { get; private set; }

    internal IReadOnlyList<ClipCurve> Curves => _curves;

    internal IReadOnlyList<AnimationEvent> EventList => _events;

    /// <summary>Sets (or with null removes) the curve of <paramref name="propertyName"/> on the transform at <paramref name="relativePath"/>.</summary>
    public void SetCurve(string relativePath, string propertyName, AnimationCurve? curve)
    {
        relativePath ??= "";
        _curves.RemoveAll(c => c.Path == relativePath && c.Property == propertyName);
        if (curve is not null) _curves.Add(new ClipCurve(relativePath, propertyName, curve));
        Version++;
    }

    public void ClearCurves()
    {
        _curves.Clear();
        Version++;
    }

    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        int i = _events.Count;
        while (i > 0 && _events[i - 1].time > animationEvent.time) i--;
        _events.Insert(i, animationEvent);
    }

    /// <summary>Puts <paramref name="gameObject"/>'s transforms into the clip's pose at <paramref name="time"/> seconds (no events, no parameters).</summary>
    public void SampleAnimation(GameObject gameObject, float time)
    {
        if (!gameObject)
        {
            Debug.LogError($"The clip {name} cannot be sampled onto a missing object.");
            return;
        }
        var poses = new Dictionary<Transform, TransformPose>();
        float at = ClipTime(time);
        foreach (ClipCurve curve in _curves)
        {
            if (curve.Channel == AnimationChannel.Float) continue;
            Transform? t = curve.Path.Length == 0 ? gameObject.transform : gameObject.transform.Find(curve.Path);
            if (t is null) continue;
            if (!poses.TryGetValue(t, out TransformPose? pose))
            {
                pose = new TransformPose(t, curve.Path);
                pose.Load();
                poses.Add(t, pose);
            }
            pose.Set(curve.Channel, curve.Curve.Evaluate(at));
        }
        foreach (TransformPose pose in poses.Values) pose.Write();
    }

    /// <summary>Playback time mapped into the clip: wrapped when looping, held at the ends otherwise.</summary>
    internal float ClipTime(double time)
    {
        float len = length;
        if (len <= 0f) return 0f;
        if (isLooping) return (float)(time - Math.Floor(time / len) * len);
        return (float)Math.Clamp(time, 0d, len);
    }

    private float CurvesLength()
    {
        float end = 0f;
        foreach (ClipCurve c in _curves)
        {
            if (c.Curve.length > 0) end = Math.Max(end, c.Curve[c.Curve.length - 1].time);
        }
        return end;
    }

    internal sealed class ClipCurve(string path, string property, AnimationCurve curve)
    {
        public string Path { get; } = path;

        public string Property { get; } = property;

        public AnimationCurve Curve { get; } = curve;

        public int Channel { get; } = AnimationChannel.Of(property);

        public int PropertyHash { get; } = Animator.StringToHash(property);
    }
}
