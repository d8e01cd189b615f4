namespace Velocrant.Content.Animation;

/// <summary>
/// Builds a clip from evenly spaced key values per transform channel. Every channel of <see cref="Rest"/> that a clip
/// leaves out is held at its rest value, so a state never inherits the pose of the one before it.
/// </summary>
internal sealed class PoseClip
{
    private readonly AnimationClip _clip;
    private readonly float _length;
    private readonly IReadOnlyDictionary<(string Path, string Property), float> _rest;
    private readonly HashSet<(string Path, string Property)> _set = [];

    public PoseClip(string name, float length, bool loop, IReadOnlyDictionary<(string Path, string Property), float> rest)
    {
        _clip = new AnimationClip(name) { isLooping = loop };
        _length = length;
        _rest = rest;
    }

    /// <summary>Keys spread evenly from 0 to the clip's end; eased at each key.</summary>
    public PoseClip Keys(string path, string property, params float[] values) => Add(path, property, values, linear: false);

    /// <summary>Keys spread evenly from 0 to the clip's end; at a steady rate between keys.</summary>
    public PoseClip Steady(string path, string property, params float[] values) => Add(path, property, values, linear: true);

    public AnimationClip Build()
    {
        foreach (((string path, string property), float value) in _rest)
        {
            if (!_set.Contains((path, property))) _clip.SetCurve(path, property, AnimationCurve.Constant(0f, _length, value));
        }
        _clip.length = _length;
        return _clip;
    }

    private PoseClip Add(string path, string property, float[] values, bool linear)
    {
        var keys = new Keyframe[values.Length];
        float step = values.Length > 1 ? _length / (values.Length - 1) : 0f;
        for (int i = 0; i < values.Length; i++)
        {
            float slope = 0f;
            if (linear && values.Length > 1)
            {
                int next = Math.Min(i + 1, values.Length - 1), previous = Math.Max(i - 1, 0);
                slope = (values[next] - values[previous]) / ((next - previous) * step);
            }
            keys[i] = new Keyframe(i * step, values[i], slope, slope);
        }
        _clip.SetCurve(path, property, new AnimationCurve(keys));
        _set.Add((path, property));
        return this;
    }
}
