namespace Velocrant.Engine.Tests.Math;

public class QuaternionTests
{
    public static TheoryData<Vector3, Vector3, Vector3> EulerTurns => new()
    {
        // euler, input, expected output
        { new Vector3(0f, 90f, 0f), Vector3.forward, Vector3.right },
        { new Vector3(90f, 0f, 0f), Vector3.forward, Vector3.down },
        { new Vector3(0f, 0f, 90f), Vector3.right, Vector3.up },
        // z first, then x, then y: right -> up (z) -> forward (x) -> right (y).
        { new Vector3(90f, 90f, 90f), Vector3.right, Vector3.right },
        { new Vector3(-90f, 90f, 90f), Vector3.right, Vector3.left },
        { new Vector3(90f, 90f, 0f), Vector3.up, Vector3.right },
    };

    [Theory, MemberData(nameof(EulerTurns))]
    public void Euler_applies_z_then_x_then_y(Vector3 euler, Vector3 input, Vector3 expected)
    {
        Quaternion composed = Quaternion.AngleAxis(euler.y, Vector3.up) * Quaternion.AngleAxis(euler.x, Vector3.right) * Quaternion.AngleAxis(euler.z, Vector3.forward);
        MathAssert.Near(expected, Quaternion.Euler(euler) * input);
        MathAssert.SameRotation(composed, Quaternion.Euler(euler.x, euler.y, euler.z));
    }

    [Theory]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(-10f, -20f, -30f, 350f, 340f, 330f)]
    [InlineData(0f, 400f, 0f, 0f, 40f, 0f)]
    [InlineData(45f, 180f, 270f, 45f, 180f, 270f)]
    [InlineData(135f, 0f, 0f, 45f, 180f, 180f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void eulerAngles_round_trip_into_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        Vector3 euler = Quaternion.Euler(x, y, z).eulerAngles;
        MathAssert.Near(new Vector3(ex, ey, ez), euler, 0.01f);
        MathAssert.SameRotation(Quaternion.Euler(x, y, z), Quaternion.Euler(euler));
    }

    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, 10f, 50f)]
    public void eulerAngles_at_a_pole_keep_the_rotation(float x, float y, float z)
    {
        Quaternion q = Quaternion.Euler(x, y, z);
        Vector3 euler = q.eulerAngles;
        Assert.All(new[] { euler.x, euler.y, euler.z }, a => Assert.InRange(a, 0f, 360f - 1e-4f));
        MathAssert.SameRotation(q, Quaternion.Euler(euler), 0.05f);
    }

    [Fact]
    public void eulerAngles_setter_replaces_the_rotation()
    {
        Quaternion q = Quaternion.identity;
        q.eulerAngles = new Vector3(0f, 90f, 0f);
        MathAssert.Near(Vector3.right, q * Vector3.forward);
    }

    public static TheoryData<Vector3, Vector3> Looks => new()
    {
        { Vector3.right, Vector3.up },
        { new Vector3(1f, 2f, 3f), Vector3.up },
        { Vector3.back, Vector3.up },
        { Vector3.forward, new Vector3(1f, 1f, 0f) },
        { Vector3.down, Vector3.up },
    };

    [Theory, MemberData(nameof(Looks))]
    public void LookRotation_points_forward_along_the_view_with_up_in_its_plane(Vector3 forward, Vector3 up)
    {
        Quaternion q = Quaternion.LookRotation(forward, up);
        MathAssert.Near(forward.normalized, q * Vector3.forward);
        Vector3 right = q * Vector3.right;
        Assert.Equal(0f, Vector3.Dot(right, q * Vector3.forward), 4);
        if (Vector3.Cross(up, forward).sqrMagnitude > 1e-6f)
            Assert.Equal(0f, Vector3.Dot(right, up), 4);
    }

    [Fact]
    public void LookRotation_of_zero_is_identity()
    {
        Assert.True(Quaternion.LookRotation(Vector3.zero).Equals(Quaternion.identity));
        Assert.True(Quaternion.AngleAxis(30f, Vector3.zero).Equals(Quaternion.identity));
    }

    [Fact]
    public void Product_applies_the_right_operand_first()
    {
        Quaternion yaw = Quaternion.AngleAxis(90f, Vector3.up);
        Quaternion pitch = Quaternion.AngleAxis(90f, Vector3.right);
        MathAssert.Near(yaw * (pitch * Vector3.forward), (yaw * pitch) * Vector3.forward);
        MathAssert.Near(Vector3.down, (yaw * pitch) * Vector3.forward);
        MathAssert.Near(Vector3.right, (pitch * yaw) * Vector3.forward);
    }

    [Fact]
    public void Inverse_undoes_the_rotation()
    {
        Quaternion q = Quaternion.Euler(12f, 34f, 56f);
        var v = new Vector3(1f, -2f, 3f);
        MathAssert.Near(v, Quaternion.Inverse(q) * (q * v));
        MathAssert.SameRotation(Quaternion.identity, q * Quaternion.Inverse(q));
    }

    public static TheoryData<Vector3, Vector3> FromTos => new()
    {
        { Vector3.forward, Vector3.right },
        { new Vector3(1f, 2f, 3f), new Vector3(-3f, 0.5f, 2f) },
        { Vector3.up, Vector3.down * 4f },
        { Vector3.forward, Vector3.forward },
    };

    [Theory, MemberData(nameof(FromTos))]
    public void FromToRotation_turns_one_direction_onto_the_other(Vector3 from, Vector3 to)
    {
        Quaternion q = Quaternion.FromToRotation(from, to);
        MathAssert.Near(to.normalized, (q * from).normalized);
        Assert.Equal(Vector3.Angle(from, to), Quaternion.Angle(Quaternion.identity, q), 2);
    }

    [Fact]
    public void AngleAxis_and_ToAngleAxis_agree()
    {
        Quaternion q = Quaternion.AngleAxis(70f, new Vector3(0f, 2f, 0f));
        q.ToAngleAxis(out float angle, out Vector3 axis);
        Assert.Equal(70f, angle, 3);
        MathAssert.Near(Vector3.up, axis);
        Quaternion.identity.ToAngleAxis(out angle, out axis);
        Assert.Equal(0f, angle);
        Assert.Equal(Vector3.right, axis);
    }

    [Fact]
    public void Angle_and_approximate_equality_ignore_tiny_differences()
    {
        Quaternion a = Quaternion.Euler(0f, 10f, 0f);
        Quaternion b = Quaternion.Euler(0f, 10.01f, 0f);
        Assert.Equal(0f, Quaternion.Angle(a, b));
        Assert.True(a == b);
        Assert.False(a.Equals(b));
        Assert.Equal(20f, Quaternion.Angle(a, Quaternion.Euler(0f, 30f, 0f)), 3);
        Assert.False(a == Quaternion.Euler(0f, 30f, 0f));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 30f)]
    [InlineData(0.5f, 60f)]
    [InlineData(1f, 120f)]
    [InlineData(2f, 120f)]
    public void Slerp_moves_at_constant_angular_rate_and_clamps(float t, float expectedYaw)
    {
        Quaternion from = Quaternion.identity, to = Quaternion.Euler(0f, 120f, 0f);
        Assert.Equal(expectedYaw, Quaternion.Angle(from, Quaternion.Slerp(from, to, t)), 2);
        Assert.Equal(expectedYaw, Quaternion.Angle(from, Quaternion.RotateTowards(from, to, expectedYaw)), 2);
    }

    [Fact]
    public void Interpolation_takes_the_shorter_arc_and_stays_unit()
    {
        Quaternion from = Quaternion.Euler(0f, 10f, 0f);
        Quaternion negatedTo = Quaternion.Euler(0f, 50f, 0f);
        negatedTo = new Quaternion(-negatedTo.x, -negatedTo.y, -negatedTo.z, -negatedTo.w);
        foreach (Quaternion mid in new[] { Quaternion.Slerp(from, negatedTo, 0.5f), Quaternion.Lerp(from, negatedTo, 0.5f) })
        {
            MathAssert.SameRotation(Quaternion.Euler(0f, 30f, 0f), mid, 0.1f);
            Assert.Equal(1f, MathF.Sqrt(Quaternion.Dot(mid, mid)), 5);
        }
        Assert.Equal(90f, Quaternion.Angle(Quaternion.identity, Quaternion.SlerpUnclamped(Quaternion.identity, Quaternion.Euler(0f, 60f, 0f), 1.5f)), 2);
    }

    [Fact]
    public void Rotating_a_vector_matches_the_rotation_matrix()
    {
        Quaternion q = Quaternion.Euler(-20f, 75f, 160f);
        var v = new Vector3(0.3f, -4f, 2f);
        MathAssert.Near(q * v, Matrix4x4.Rotate(q).MultiplyVector(v));
    }
}
