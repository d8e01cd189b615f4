using Quorvanta;
using Velocrant.TestSupport;

namespace Velocrant.Tests.Anim;

public class VehicleTests
{
    private const float Frame = 0.1f;

    public VehicleTests() => EngineLoop.Reset();

    private static VehicleWheel Wheel(float radius)
    {
        var wheel = new GameObject("wheel").AddComponent<VehicleWheel>();
        wheel.radius = radius;
        return wheel;
    }

    /// <summary>The wheel's turn about its spin axis after one frame that moves it by <paramref name="x"/> along +x.</summary>
    private static float TurnAfterMoving(VehicleWheel wheel, float x)
    {
        EngineLoop.RunFrames(1, Frame);
        wheel.transform.position += new Vector3(x, 0, 0);
        EngineLoop.RunFrames(1, Frame);
        return wheel.lastSpin;
    }

    public static TheoryData<float, float, float> Rolls => new()
    {
        { 1f, 1f, 57.29578f },
        { 1f, -1f, -57.29578f },
        { 2f, 1f, 28.64789f },
        { 0.5f, 1f, 114.59156f },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void A_wheel_turns_by_the_distance_over_its_radius(float radius, float moved, float degrees)
    {
        VehicleWheel wheel = Wheel(radius);
        Assert.Equal(degrees, TurnAfterMoving(wheel, moved), 3);
        Quaternion expected = Quaternion.AngleAxis(degrees, Vector3.forward);
        Assert.True(Quaternion.Angle(expected, wheel.transform.localRotation) < 0.01f);
    }

    [Fact]
    public void A_wheel_without_radius_switched_off_or_just_enabled_does_not_turn()
    {
        VehicleWheel flat = Wheel(0f);
        TurnAfterMoving(flat, 1f);
        Assert.Equal(Quaternion.identity, flat.transform.localRotation);

        VehicleWheel off = Wheel(1f);
        off.Spinning = false;
        TurnAfterMoving(off, 1f);
        Assert.Equal(Quaternion.identity, off.transform.localRotation);

        VehicleWheel wheel = Wheel(1f);
        TurnAfterMoving(wheel, 1f);
        wheel.enabled = false;
        wheel.transform.position += new Vector3(5, 0, 0);
        wheel.enabled = true;
        EngineLoop.RunFrames(1, Frame);
        Assert.Equal(0f, wheel.lastSpin);
    }

    private static (VehicleTurning Turning, Transform Back) Vehicle(bool wheelInside, float mix)
    {
        var world = new GameObject("world");
        var body = new GameObject("car");
        body.transform.SetParent(world.transform, false);
        var back = new GameObject("back");
        back.transform.SetParent(wheelInside ? body.transform : world.transform, false);
        back.transform.position = new Vector3(0, 0, -2);
        body.SetActive(false);
        var turning = body.AddComponent<VehicleTurning>();
        turning.backWheel = back.transform;
        turning.mixWithCurrent = mix;
        body.SetActive(true);
        return (turning, back.transform);
    }

    [Fact]
    public void A_back_wheel_inside_the_vehicle_moves_to_its_parent_and_dies_with_the_vehicle()
    {
        (VehicleTurning inside, Transform insideWheel) = Vehicle(true, 3f);
        Assert.Same(inside.BackWheelParent, insideWheel.parent);
        Assert.True(inside.ShouldDestroyBackWheel);
        Assert.Equal(2f, inside.Distance, 4);
        EngineObject.Destroy(inside.gameObject);
        EngineLoop.RunFrames(1, Frame);
        Assert.False(insideWheel);

        (VehicleTurning outside, Transform outsideWheel) = Vehicle(false, 3f);
        Assert.False(outside.ShouldDestroyBackWheel);
        EngineObject.Destroy(outside.gameObject);
        EngineLoop.RunFrames(1, Frame);
        Assert.True(outsideWheel);
    }

    [Fact]
    public void With_a_large_mix_the_back_wheel_is_straight_behind_the_body_within_one_frame()
    {
        (VehicleTurning turning, Transform back) = Vehicle(false, 1000f);
        turning.transform.rotation = Quaternion.Euler(0, 90, 0);
        EngineLoop.RunFrames(1, Frame);
        Assert.True(Vector3.Distance(new Vector3(-2, 0, 0), back.position) < 1e-3f);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0, 90, 0), turning.transform.rotation) < 0.01f);
    }

    [Fact]
    public void Without_mixing_the_body_turns_only_as_the_wheel_is_dragged()
    {
        (VehicleTurning turning, Transform back) = Vehicle(false, 0f);
        turning.transform.position = new Vector3(2, 0, 0);
        EngineLoop.RunFrames(1, Frame);
        Vector3 towardsBody = turning.transform.position - back.position;
        Assert.Equal(2f, towardsBody.magnitude, 3);
        Assert.True(Vector3.Angle(turning.transform.forward, towardsBody) < 0.01f);
        Assert.True(back.position.x > 0f);
    }

    [Fact]
    public void Without_a_back_wheel_the_turning_switches_itself_off()
    {
        using var log = new LogCapture();
        var turning = new GameObject("car").AddComponent<VehicleTurning>();
        Assert.False(turning.enabled);
        Assert.Empty(log.Errors);
    }
}
