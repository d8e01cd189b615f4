namespace Quorvanta;

/// <summary>Curves written down as constant tables of numbers.</summary>
public static class AnimUtils
{
    /// <summary>
    /// A curve with one keyframe per complete group of <paramref name="mode"/> floats of <paramref name="vs"/>;
    /// an incomplete last group is ignored.
    /// </summary>
    public static AnimationCurve MakeCurve(MakeCurveMode mode = MakeCurveMode.Simple, params float[] vs)
    {
        ArgumentNullException.ThrowIfNull(vs);
        if (!Enum.IsDefined(mode))
        {
            Debug.LogError($"AnimUtils.MakeCurve: {(int)mode} is not a curve mode (Simple, WithTangents or WithWeights); the curve is left empty.");
            return new AnimationCurve();
        }
        int stride = (int)mode;
        var keys = new List<Keyframe>(vs.Length / stride);
        for (int k = 0; k + stride - 1 < vs.Length; k += stride)
        {
            keys.Add(mode switch
            {
                MakeCurveMode.WithTangents => new Keyframe(vs[k], vs[k + 1], vs[k + 2], vs[k + 3]),
                MakeCurveMode.WithWeights => new Keyframe(vs[k], vs[k + 1], vs[k + 2], vs[k + 3], vs[k + 4], vs[k + 5])
                {
                    weightedMode = WeightedMode.Both,
                },
                _ => new Keyframe(vs[k], vs[k + 1]),
            });
        }
        return new AnimationCurve([.. keys]);
    }
}
