namespace Velocrant.Engine.Tests.Rendering;

public class FollowCameraRigTests : EngineTest
{
    [Theory]
    [InlineData(0f, 0f, 0.5f, -4f)]
    [InlineData(0.5f, 0f, 2.5f, -6f)]
    [InlineData(1f, 0f, 6f, -4f)]
    [InlineData(0.25f, 0f, 1.5f, -5f)]
    public void The_vertical_axis_blends_the_three_orbits(float y, float x, float height, float back)
    {
        var target = new GameObject("Target");
        target.transform.position = new Vector3(1f, 0f, 2f);
        FollowCameraRig rig = new GameObject("Rig").AddComponent<FollowCameraRig>();
        rig.Follow = target.transform;
        rig.XAxis.Value = x;
        rig.YAxis.Value = y;

        Vector3 at = rig.OrbitPosition();

        Assert.Equal(1f, at.x, 4);
        Assert.Equal(height, at.y, 4);
        Assert.Equal(2f + back, at.z, 4);
    }

    [Fact]
    public void Without_damping_the_rig_sits_on_its_orbit_and_faces_the_look_at_target()
    {
        var target = new GameObject("Target");
        var head = new GameObject("Head");
        head.transform.position = new Vector3(0f, 2.5f, 0f);
        FollowCameraRig rig = new GameObject("Rig").AddComponent<FollowCameraRig>();
        rig.Follow = target.transform;
        rig.LookAt = head.transform;
        rig.XAxis.Value = 90f;
        CameraOrbit middle = rig.GetRig(1)!;
        middle.XDamping = middle.YDamping = middle.ZDamping = 0f;

        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.Equal(-6f, rig.transform.position.x, 4);
        Assert.Equal(2.5f, rig.transform.position.y, 4);
        Assert.Equal(0f, rig.transform.position.z, 4);
        Assert.Equal(1f, rig.transform.forward.x, 4);
    }

    [Theory]
    [InlineData(false, false, -2f + 0.3f)]
    [InlineData(true, false, -6f)]
    [InlineData(false, true, -6f)]
    public void A_solid_between_the_target_and_the_camera_pulls_the_camera_in_front_of_it_and_triggers_and_the_target_do_not(
        bool trigger, bool wallIsTargets, float z)
    {
        var target = new GameObject("Target");
        var body = new GameObject("Body");
        body.transform.SetParent(target.transform, false);
        body.AddComponent<CapsuleCollider>().center = new Vector3(0, 1f, 0);
        var wall = new GameObject("Wall");
        if (wallIsTargets) wall.transform.SetParent(target.transform, false);
        wall.transform.position = new Vector3(0f, 1.5f, -2.5f);
        BoxCollider box = wall.AddComponent<BoxCollider>();
        box.size = new Vector3(10f, 10f, 1f);
        box.isTrigger = trigger;
        FollowCameraRig rig = new GameObject("Rig").AddComponent<FollowCameraRig>();
        rig.Follow = target.transform;
        rig.YAxis.Value = 0.5f;
        rig.CollisionPivotHeight = 2.5f;
        CameraOrbit middle = rig.GetRig(1)!;
        middle.XDamping = middle.YDamping = middle.ZDamping = 0f;

        EngineLoop.RunFrames(2, EngineLoop.DefaultFrameTime);

        Assert.Equal(z, rig.transform.position.z, 3);
        Assert.Equal(2.5f, rig.transform.position.y, 3);
        if (trigger || wallIsTargets) return;
        EngineObject.DestroyImmediate(wall);
        EngineLoop.RunFrames(2, EngineLoop.DefaultFrameTime);
        Assert.Equal(-6f, rig.transform.position.z, 3);
    }

    [Fact]
    public void An_orbit_index_out_of_range_is_a_logged_error()
    {
        using var errors = new LogCapture();
        FollowCameraRig rig = new GameObject("Rig").AddComponent<FollowCameraRig>();
        Assert.Null(rig.GetRig(3));
        Assert.Single(errors.Errors);
    }
}
