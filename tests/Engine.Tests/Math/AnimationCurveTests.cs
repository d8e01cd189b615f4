namespace Velocrant.Engine.Tests.Math;

public class AnimationCurveTests
{
    [Fact]
    public void Empty_curve_is_zero_and_one_key_is_constant()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(1f, 7f, 5f, 5f)).Evaluate(-4f));
    }

    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(0.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 4f)]
    public void Linear_is_straight_and_held_beyond_its_ends(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 2f, 4f).Evaluate(time), 5);

    public static TheoryData<Keyframe, Keyframe, float, float> HermiteCases => new()
    {
        // Flat ends: smoothstep.
        { new Keyframe(0f, 0f), new Keyframe(1f, 1f), 0.25f, 0.15625f },
        { new Keyframe(0f, 0f), new Keyframe(1f, 1f), 0.5f, 0.5f },
        // A bump from the tangents alone.
        { new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 0f, -2f, 0f), 0.5f, 0.5f },
        // Tangents are per unit time, so a two-second segment scales them.
        { new Keyframe(1f, 2f, 0f, 3f), new Keyframe(3f, 4f, 1f, 0f), 2f, 3.5f },
        // An infinite tangent is a step holding the left value.
        { new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f), 0.99f, 1f },
        { new Keyframe(0f, 1f), new Keyframe(1f, 5f, float.NegativeInfinity, 0f), 0.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(HermiteCases))]
    public void Evaluates_cubic_hermite_between_keys(Keyframe k0, Keyframe k1, float time, float expected) =>
        Assert.Equal(expected, new AnimationCurve(k0, k1).Evaluate(time), 5);

    [Theory]
    [InlineData(WrapMode.ClampForever, 4.5f, 1f)]
    [InlineData(WrapMode.Once, 4.5f, 1f)]
    [InlineData(WrapMode.Default, 1f, 0f)]
    [InlineData(WrapMode.Loop, 4.5f, 0.25f)]
    [InlineData(WrapMode.Loop, 1.5f, 0.75f)]
    [InlineData(WrapMode.Loop, -3f, 0.5f)]
    [InlineData(WrapMode.PingPong, 4.5f, 0.75f)]
    [InlineData(WrapMode.PingPong, 1.5f, 0.25f)]
    [InlineData(WrapMode.PingPong, 10f, 0f)]
    public void Wrap_modes_outside_the_keys(WrapMode mode, float time, float expected)
    {
        var curve = AnimationCurve.Linear(2f, 0f, 4f, 1f);
        curve.preWrapMode = mode;
        curve.postWrapMode = mode;
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Theory]
    [InlineData(WeightedMode.Both)]
    [InlineData(WeightedMode.Out)]
    [InlineData(WeightedMode.In)]
    public void Weights_of_one_third_match_the_unweighted_curve(WeightedMode mode)
    {
        var plain = new AnimationCurve(new Keyframe(0f, 1f, 0f, 3f), new Keyframe(2f, -1f, 0.5f, 0f));
        Keyframe[] keys = plain.keys;
        for (int i = 0; i < keys.Length; i++) keys[i].weightedMode = mode;
        var weighted = new AnimationCurve(keys);
        for (float t = 0f; t <= 2f; t += 0.125f)
            Assert.Equal(plain.Evaluate(t), weighted.Evaluate(t), 4);
    }

    [Theory]
    [InlineData(1f, 0f, 1f, 0f, 0.25f, 0.0297246f)]
    [InlineData(0.1f, 2f, 0.9f, 0f, 0.25f, 0.6552830f)]
    [InlineData(0.1f, 2f, 0.9f, 0f, 0.7f, 0.9645248f)]
    [InlineData(5f, 0f, 5f, 0f, 0.25f, 0.0297246f)]
    public void Weighted_keys_follow_the_bezier_of_their_handles(float outWeight, float outTangent, float inWeight, float inTangent, float time, float expected)
    {
        var k0 = new Keyframe(0f, 0f, 0f, outTangent, 0f, outWeight) { weightedMode = WeightedMode.Both };
        var k1 = new Keyframe(1f, 1f, inTangent, 0f, inWeight, 0f) { weightedMode = WeightedMode.Both };
        Assert.Equal(expected, new AnimationCurve(k0, k1).Evaluate(time), 4);
    }

    [Fact]
    public void Only_the_weighted_side_uses_its_weight()
    {
        var k0 = new Keyframe(0f, 0f, 0f, 0f, 0f, 0.8f) { weightedMode = WeightedMode.Out };
        var k1 = new Keyframe(1f, 1f, 0f, 0f, 0.05f, 0f) { weightedMode = WeightedMode.Out };
        Assert.Equal(0.2094264f, new AnimationCurve(k0, k1).Evaluate(0.5f), 4);
    }

    [Fact]
    public void Keys_are_kept_sorted_and_equal_times_are_refused()
    {
        var curve = new AnimationCurve(new Keyframe(2f, 20f), new Keyframe(0f, 0f), new Keyframe(1f, 10f));
        Assert.Equal([0f, 1f, 2f], curve.keys.Select(k => k.time));
        Assert.Equal(1, curve.AddKey(new Keyframe(0.5f, 5f)));
        Assert.Equal(-1, curve.AddKey(new Keyframe(1f, 99f)));
        Assert.Equal(4, curve.length);
        Assert.Equal(10f, curve[2].value);

        Assert.Equal(2, curve.MoveKey(0, new Keyframe(1.5f, 15f)));
        Assert.Equal([0.5f, 1f, 1.5f, 2f], curve.keys.Select(k => k.time));
        // The new time is taken, so the moved key stays at its old time.
        Assert.Equal(1, curve.MoveKey(1, new Keyframe(2f, 11f)));
        Assert.Equal(11f, curve[1].value);
        Assert.Equal(20f, curve[3].value);

        curve.RemoveKey(0);
        Assert.Equal([1f, 1.5f, 2f], curve.keys.Select(k => k.time));
    }

    [Fact]
    public void Changing_a_copied_key_does_not_change_the_curve()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        Keyframe[] keys = curve.keys;
        keys[0].value = 9f;
        Assert.Equal(0f, curve[0].value);
    }

    [Fact]
    public void Bad_indices_and_null_keys_log_and_keep_the_curve()
    {
        using var errors = new LogCapture();
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        curve.RemoveKey(5);
        Assert.Equal(-1, curve.MoveKey(-1, new Keyframe(3f, 3f)));
        Assert.Equal(0f, curve[2].value);
        curve.keys = null!;
        Assert.Equal(2, curve.length);
        Assert.Equal(4, errors.Errors.Count);
    }

    [Theory]
    [InlineData(0f, 0.75f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 0.5f)]
    public void SmoothTangents_blends_the_neighbouring_slopes(float weight, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(3f, 2f));
        curve.SmoothTangents(1, weight);
        Assert.Equal(expected, curve[1].inTangent, 6);
        Assert.Equal(expected, curve[1].outTangent, 6);
        curve.SmoothTangents(2, weight);
        Assert.Equal(0.5f, curve[2].inTangent, 6);
    }

    [Fact]
    public void AddKey_by_value_gets_smooth_tangents()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(2f, 4f));
        Assert.Equal(1, curve.AddKey(1f, 1f));
        Assert.Equal(2f, curve[1].outTangent, 6);
    }

    [Fact]
    public void EaseInOut_and_Constant()
    {
        var ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 10f);
        Assert.Equal(1.5625f, ease.Evaluate(0.25f), 4);
        Assert.Equal(10f, ease.Evaluate(2f));
        Assert.Equal(3f, AnimationCurve.Constant(0f, 1f, 3f).Evaluate(0.4f));
        Assert.Equal(1, AnimationCurve.Linear(1f, 2f, 1f, 5f).length);
    }
}
