namespace Velocrant.Engine.Tests.Math;

public class Vector3Tests
{
    [Theory]
    [InlineData(1e-5f, 0f, 0f, 0f)]
    [InlineData(0f, 6e-6f, 6e-6f, 0f)]
    [InlineData(1.1e-5f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, -3f, 1f)]
    public void Normalizing_gives_zero_at_length_1e5_or_less(float x, float y, float z, float expectedLength)
    {
        var v = new Vector3(x, y, z);
        Assert.Equal(expectedLength, v.normalized.magnitude, 5);
        v.Normalize();
        Assert.Equal(expectedLength, v.magnitude, 5);
        Assert.Equal(expectedLength, new Vector2(x + z, y).normalized.magnitude, 5);
    }

    [Fact]
    public void Operator_equality_is_approximate_and_Equals_is_exact()
    {
        var a = new Vector3(1f, 2f, 3f);
        var close = new Vector3(1f + 5e-6f, 2f, 3f);
        var apart = new Vector3(1f + 2e-5f, 2f, 3f);

        Assert.True(a == close);
        Assert.False(a.Equals(close));
        Assert.False(a == apart);
        Assert.True(a != apart);
        Assert.True(a.Equals(new Vector3(1f, 2f, 3f)));
        Assert.True((Vector2)a == new Vector2(1f + 5e-6f, 2f));
        Assert.False(((Vector2)a).Equals(new Vector2(1f + 5e-6f, 2f)));
    }

    public static TheoryData<Vector3, Vector3, float> Angles => new()
    {
        { Vector3.right, Vector3.forward, 90f },
        { Vector3.right, Vector3.left, 180f },
        { Vector3.up, new Vector3(1f, 1f, 0f), 45f },
        { Vector3.zero, Vector3.up, 0f },
        { new Vector3(1e-8f, 0f, 0f), Vector3.up, 90f },
        { new Vector3(1e-8f, 0f, 0f), new Vector3(0f, 1e-8f, 0f), 0f },
        { new Vector3(3f, 0f, 0f), new Vector3(0f, 0f, 0.001f), 90f },
    };

    [Theory, MemberData(nameof(Angles))]
    public void Angle_is_in_degrees_and_zero_for_degenerate_vectors(Vector3 from, Vector3 to, float expected)
    {
        Assert.Equal(expected, Vector3.Angle(from, to), 3);
        Assert.Equal(expected, Vector2.Angle(new Vector2(from.x, from.y + from.z), new Vector2(to.x, to.y + to.z)), 3);
    }

    [Fact]
    public void SignedAngle_is_positive_clockwise_about_up_seen_from_above()
    {
        Assert.Equal(90f, Vector3.SignedAngle(Vector3.forward, Vector3.right, Vector3.up), 3);
        Assert.Equal(-90f, Vector3.SignedAngle(Vector3.forward, Vector3.left, Vector3.up), 3);
        Assert.Equal(90f, Vector2.SignedAngle(Vector2.right, Vector2.up), 3);
        Assert.Equal(-45f, Vector2.SignedAngle(Vector2.right, new Vector2(1f, -1f)), 3);
    }

    [Fact]
    public void Cross_follows_the_left_handed_axes()
    {
        Assert.Equal(Vector3.forward, Vector3.Cross(Vector3.right, Vector3.up));
        Assert.Equal(Vector3.right, Vector3.Cross(Vector3.up, Vector3.forward));
    }

    [Fact]
    public void Slerp_turns_the_direction_and_blends_the_length_turning_opposites_about_the_world_up()
    {
        MathAssert.Near(new Vector3(1f, 0f, 1f).normalized * 1.5f, Vector3.Slerp(Vector3.forward, Vector3.right * 2f, 0.5f));
        MathAssert.Near(Vector3.right * 2f, Vector3.Slerp(Vector3.forward, Vector3.right * 2f, 7f));
        Vector3 halfway = Vector3.Slerp(Vector3.forward, Vector3.back, 0.5f);
        Assert.Equal(1f, halfway.magnitude, 4);
        Assert.Equal(0f, Vector3.Dot(halfway, Vector3.forward), 4);
        Assert.Equal(0f, halfway.y, 4);
        Vector3 overhead = Vector3.Slerp(Vector3.up, Vector3.down, 0.5f);
        Assert.Equal(1f, overhead.magnitude, 4);
        Assert.Equal(0f, overhead.y, 4);
    }

    [Fact]
    public void RotateTowards_limits_the_turn_and_the_length_change()
    {
        Vector3 turned = Vector3.RotateTowards(Vector3.forward, Vector3.right * 3f, MathF.PI / 4f, 0.5f);
        Assert.Equal(45f, Vector3.Angle(Vector3.forward, turned), 3);
        Assert.Equal(1.5f, turned.magnitude, 4);
        MathAssert.Near(Vector3.right * 3f, Vector3.RotateTowards(Vector3.forward, Vector3.right * 3f, 10f, 10f));
        MathAssert.Near(Vector3.left, Vector3.RotateTowards(Vector3.forward, Vector3.right, -10f, 0f));
    }

    [Fact]
    public void Projections_and_reflection()
    {
        var v = new Vector3(2f, 3f, 4f);
        MathAssert.Near(new Vector3(0f, 3f, 0f), Vector3.Project(v, Vector3.up * 5f));
        MathAssert.Near(new Vector3(2f, 0f, 4f), Vector3.ProjectOnPlane(v, Vector3.down * 2f));
        Assert.Equal(Vector3.zero, Vector3.Project(v, Vector3.zero));
        MathAssert.Near(new Vector3(1f, 1f, 0f), Vector3.Reflect(new Vector3(1f, -1f, 0f), Vector3.up));
    }

    [Fact]
    public void MoveTowards_and_ClampMagnitude_stop_at_their_limits()
    {
        MathAssert.Near(new Vector3(0f, 0f, 2f), Vector3.MoveTowards(Vector3.zero, Vector3.forward * 10f, 2f));
        Assert.Equal(Vector3.forward * 10f, Vector3.MoveTowards(Vector3.zero, Vector3.forward * 10f, 20f));
        MathAssert.Near(new Vector3(3f, 4f, 0f) / 5f * 2f, Vector3.ClampMagnitude(new Vector3(3f, 4f, 0f), 2f));
        Assert.Equal(new Vector3(3f, 4f, 0f), Vector3.ClampMagnitude(new Vector3(3f, 4f, 0f), 6f));
    }

    [Fact]
    public void SmoothDamp_approaches_without_overshooting()
    {
        Vector3 position = Vector3.zero, velocity = Vector3.zero, target = new(10f, 0f, 0f);
        float previous = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            position = Vector3.SmoothDamp(position, target, ref velocity, 0.3f, 1f / 60f);
            Assert.True(position.x >= previous && position.x <= 10f);
            previous = position.x;
        }
        Assert.Equal(10f, position.x, 1);

        Vector2 flat = Vector2.zero, flatVelocity = Vector2.zero;
        flat = Vector2.SmoothDamp(flat, new Vector2(10f, 0f), ref flatVelocity, 0.3f, 1f, 1f / 60f);
        Assert.True(flat.x <= 1f * 0.3f + 1e-4f, "maxSpeed limits how far the goal may be");
    }

    [Fact]
    public void Text_is_invariant_with_two_decimals_unless_told()
    {
        var v = new Vector3(1f, -2.5f, 3.14159f);
        Assert.Equal("(1.00, -2.50, 3.14)", v.ToString());
        Assert.Equal("(1.000, -2.500, 3.142)", v.ToString("F3"));
        Assert.Equal("(1.00, -2.50)", new Vector2(1f, -2.5f).ToString());
        Assert.Equal("(1.00, -2.50, 3.14, 0.00)", ((Vector4)v).ToString());
    }

    [Fact]
    public void Conversions_between_sizes_drop_or_zero_the_extra_components()
    {
        Vector2 flat = new Vector3(1f, 2f, 3f);
        Vector3 lifted = new Vector2(4f, 5f);
        Vector4 wide = new Vector3(1f, 2f, 3f);
        Assert.Equal(new Vector2(1f, 2f), flat);
        Assert.Equal(new Vector3(4f, 5f, 0f), lifted);
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), wide);
        Assert.Equal(new Vector3(1f, 2f, 3f), (Vector3)new Vector4(1f, 2f, 3f, 9f));
    }

    [Fact]
    public void Numerics_conversion_keeps_every_component_as_is()
    {
        var v = new Vector3(1f, 2f, -3f);
        Assert.Equal(new System.Numerics.Vector3(1f, 2f, -3f), v.ToNumerics());
        Assert.True(v.Equals(Vector3.FromNumerics(v.ToNumerics())));
    }

    [Fact]
    public void Bad_index_logs_an_error_and_reads_zero()
    {
        using var errors = new LogCapture();
        var v = new Vector3(1f, 2f, 3f);
        Assert.Equal(3f, v[2]);
        Assert.Equal(0f, v[3]);
        v[-1] = 5f;
        Assert.Equal(new Vector3(1f, 2f, 3f), v);
        Assert.Equal(2, errors.Errors.Count);
    }
}
