using Quorvanta;

namespace Velocrant.Tests.Util;

public class AnimUtilsTests
{
    [Theory]
    [InlineData(MakeCurveMode.Simple, 5, 2)]
    [InlineData(MakeCurveMode.WithWeights, 18, 3)]
    [InlineData(MakeCurveMode.WithWeights, 17, 2)]
    [InlineData(MakeCurveMode.WithTangents, 0, 0)]
    [InlineData(MakeCurveMode.WithTangents, 3, 0)]
    public void Only_complete_groups_become_keyframes(MakeCurveMode mode, int floats, int keys) =>
        Assert.Equal(keys, AnimUtils.MakeCurve(mode, [.. Enumerable.Range(0, floats).Select(i => (float)i)]).length);

    [Fact]
    public void Each_mode_reads_its_own_fields()
    {
        Keyframe simple = AnimUtils.MakeCurve(vs: [0f, 1f, 1f, 2f, 5f])[1];
        Keyframe tangents = AnimUtils.MakeCurve(MakeCurveMode.WithTangents, 1f, 2f, 3f, 4f)[0];
        Keyframe weighted = AnimUtils.MakeCurve(MakeCurveMode.WithWeights, 1f, 2f, 3f, 4f, 0.1f, 0.9f)[0];

        Assert.Equal((1f, 2f, 0f, 0f, WeightedMode.None), (simple.time, simple.value, simple.inTangent, simple.outTangent, simple.weightedMode));
        Assert.Equal((1f, 2f, 3f, 4f, WeightedMode.None), (tangents.time, tangents.value, tangents.inTangent, tangents.outTangent, tangents.weightedMode));
        Assert.Equal((3f, 4f, 0.1f, 0.9f, WeightedMode.Both), (weighted.inTangent, weighted.outTangent, weighted.inWeight, weighted.outWeight, weighted.weightedMode));
    }

    [Fact]
    public void An_unknown_mode_is_logged_and_gives_an_empty_curve()
    {
        using var log = new LogCapture();
        Assert.Equal(0, AnimUtils.MakeCurve((MakeCurveMode)0, 1f, 2f).length);
        Assert.Equal(LogType.Error, Assert.Single(log.Lines).Type);
    }
}
