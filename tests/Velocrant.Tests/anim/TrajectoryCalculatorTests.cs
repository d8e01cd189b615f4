using Quorvanta;
using Velocrant.TestSupport;

namespace Velocrant.Tests.Anim;

public class TrajectoryCalculatorTests
{
    public static TheoryData<Vector3, float, float, float, Vector3> Throws => new()
    {
        { new Vector3(4, 0, 0), 1.25f, -10f, 1f, new Vector3(4, 5, 0) },
        { new Vector3(4, 0, 0), 1.25f, 10f, 1f, new Vector3(4, 5, 0) },
        { new Vector3(4, 1, 0), 1.25f, -10f, 1.170820f, new Vector3(3.416408f, 6.708204f, 0) },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void The_start_velocity_rises_to_the_apex_and_lands_on_the_target(Vector3 to, float height, float gravity, float time, Vector3 velocity)
    {
        Vector3 v = TrajectoryCalculator.CalculateStartVelocity(Vector3.zero, to, height, gravity, out float t);
        Assert.Equal(time, t, 5);
        Assert.Equal(velocity.x, v.x, 5);
        Assert.Equal(velocity.y, v.y, 5);
        Assert.Equal(velocity.z, v.z, 5);
        float g = -Mathf.Abs(gravity);
        Assert.Equal(to.y, v.y * t + 0.5f * g * t * t, 4);
    }

    [Fact]
    public void Without_gravity_the_error_is_logged_and_the_velocity_is_zero()
    {
        using var log = new LogCapture();
        Vector3 v = TrajectoryCalculator.CalculateStartVelocity(Vector3.zero, new Vector3(4, 0, 0), 1f, 0f, out float t);
        Assert.Equal(Vector3.zero, v);
        Assert.Equal(0f, t);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void The_arc_length_grows_with_the_iterations_up_to_1024_steps()
    {
        float Arc(int iterations) => TrajectoryCalculator.CalculateArcLength(Vector3.zero, new Vector3(4, 0, 0), 1.25f, iterations);
        Assert.Equal(4f, Arc(1), 5);
        Assert.Equal(4f, Arc(0), 5);
        Assert.True(Arc(2) > Arc(1));
        Assert.True(Arc(6) > Arc(2));
        Assert.Equal(Arc(11), Arc(20));
        // The exact length of that parabola, 1.6 (1.25 sqrt(1 + 1.25^2) + asinh 1.25).
        Assert.Equal(4.87771f, Arc(11), 3);
    }
}
