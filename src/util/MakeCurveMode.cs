namespace Quorvanta;

/// <summary>How many floats make one keyframe in <see cref="AnimUtils.MakeCurve"/>, and what they are.</summary>
public enum MakeCurveMode
{
    /// <summary>time, value; flat tangents.</summary>
    Simple = 2,

    /// <summary>time, value, in tangent, out tangent.</summary>
    WithTangents = 4,

    /// <summary>time, value, in tangent, out tangent, in weight, out weight; weighted on both sides.</summary>
    WithWeights = 6,
}
