using Quorvanta;
using Quorvanta.Doll;
using Velocrant.Content.Demos;
using Velocrant.Content.Input;
using DollComponent = Quorvanta.Doll.Doll;

namespace Velocrant.Content.Tests;

/// <summary>The doll demo played headless: follow the standing pose, loosen and push, the car and the throw.</summary>
public sealed class DollDemoTests : DemoTest
{
    public DollDemoTests()
    {
        Assert.True(DemoScenes.Register(DollDemo.Name));
        Scenes.LoadScene(DemoScenes.Index);
        EngineLoop.RunFrames(1);
    }

    private static void Play(string script)
    {
        InputScript parsed = InputScript.Parse(script, out List<string> problems);
        Assert.Empty(problems);
        parsed.Attach();
    }

    private static DollComponent Doll() => GameObject.Find("Doll")!.GetComponent<DollComponent>()!;

    [Fact]
    public void Following_stand_brings_every_sagging_bone_near_its_pose_and_loosening_drops_the_hip()
    {
        DollComponent doll = Doll();
        Assert.Equal(20, doll.bodyparts.Count);
        // Limp with the hip still pinned, the limbs sag under gravity before the pose pulls them back.
        doll.Loosen();
        doll.ClearFollowingPose();
        EngineLoop.RunFrames(60);
        Play("""
            1 key F down
            2 key F up
            """);
        Pose stand = doll.GetPose("Stand", true)!;
        float worst = float.MaxValue;
        for (int frame = 0; frame < 120 && worst > 10f; frame++)
        {
            EngineLoop.RunFrames(1);
            if (frame < 3) continue;
            worst = stand.parts.Select(p => (p, b: doll.bodyparts.First(b => b.partName == p.part)))
                .Where(x => x.b.joint)
                .Max(x => Quaternion.Angle(x.p.localRot, x.b.transform.localRotation));
        }
        Assert.True(worst <= 10f, $"worst bone {worst} degrees off");

        Play("""
            1 key L down
            2 key L up
            """);
        bool dropped = false;
        for (int frame = 0; frame < 120 && !dropped; frame++)
        {
            EngineLoop.RunFrames(1);
            dropped = doll.hip!.transform.position.y < 0.4f;
        }
        Assert.True(dropped, $"hip still at {doll.hip!.transform.position.y}");
    }

    [Fact]
    public void The_ball_reaches_the_target_at_the_computed_time_and_each_wheel_turns_by_distance_over_radius()
    {
        var thrower = GameObject.Find("Doll demo/Ball")!.GetComponent<Thrower>()!;
        EngineLoop.RunFrames(1);
        while (thrower.Flown < thrower.FlightTime - 1e-4f) EngineLoop.RunFrames(1);
        Assert.True(Vector3.Distance(DollDemo.ThrowTarget, thrower.transform.position) < 0.05f, $"ball at {thrower.transform.position} after {thrower.FlightTime}");

        VehicleWheel[] wheels = GameObject.Find("Doll demo/Car")!.GetComponentsInChildren<VehicleWheel>();
        Assert.Equal(4, wheels.Length);
        foreach (VehicleWheel wheel in wheels)
        {
            // The body turns after the wheels spin, so a wheel's travel counts from its own last spin.
            Vector3 before = wheel.lastPos!.Value;
            EngineLoop.RunFrames(1);
            float moved = (wheel.lastPos!.Value - before).magnitude;
            Assert.True(moved > 0f);
            Assert.Equal(moved / DollDemo.WheelRadius * Mathf.Rad2Deg, Mathf.Abs(wheel.lastSpin), 2);
        }
    }
}
