namespace Velocrant.Engine.Tests.Simulation;

public class JointTests : EngineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slerp_drive_turns_the_body_to_the_rotation_its_target_asks_for(bool connected)
    {
        Rigidbody? anchorBody = null;
        if (connected)
        {
            anchorBody = Scene.Body(Scene.Box("shoulder", new Vector3(0f, 5f, 0f), new Vector3(0.5f, 0.5f, 0.5f)));
            anchorBody.isKinematic = true;
            anchorBody.transform.rotation = Quaternion.Euler(0f, 30f, 0f);
        }
        Rigidbody arm = Scene.Body(Scene.Box("arm", new Vector3(0f, 4f, 0f), new Vector3(0.3f, 1.5f, 0.3f), Quaternion.Euler(0f, 30f, 0f)));
        arm.useGravity = false;
        var joint = arm.gameObject.AddComponent<ConfigurableJoint>();
        joint.connectedBody = anchorBody;
        joint.anchor = new Vector3(0f, 0.75f, 0f);
        joint.axis = new Vector3(0f, 0f, 1f);
        joint.secondaryAxis = new Vector3(1f, 0f, 0f);
        joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Locked;
        joint.slerpDrive = new JointDrive { positionSpring = 800f, positionDamper = 40f, maximumForce = float.MaxValue };
        EngineLoop.RunFrames(2);
        Quaternion start = Quaternion.Inverse(anchorBody ? anchorBody!.rotation : Quaternion.identity) * arm.rotation;

        // The tools' form: target = inverse(J) × inverse(wanted) × start × J, with J the joint frame.
        Quaternion wanted = start * Quaternion.Euler(40f, 0f, 25f);
        Quaternion frame = Quaternion.LookRotation(Vector3.Cross(joint.axis, joint.secondaryAxis), Vector3.Cross(Vector3.Cross(joint.axis, joint.secondaryAxis), joint.axis));
        joint.targetRotation = Quaternion.Inverse(frame) * Quaternion.Inverse(wanted) * start * frame;
        EngineLoop.RunFrames(180);

        Quaternion reached = Quaternion.Inverse(anchorBody ? anchorBody!.rotation : Quaternion.identity) * arm.rotation;
        Assert.True(Quaternion.Angle(wanted, reached) < 1.5f, $"{Quaternion.Angle(wanted, reached)} degrees off");
        Vector3 shoulder = arm.transform.TransformPoint(joint.anchor);
        Assert.True(Vector3.Distance(new Vector3(0f, 4.75f, 0f), shoulder) < 0.02f, $"the anchor drifted to {shoulder}");
    }

    [Fact]
    public void Without_spring_or_damper_the_drive_holds_nothing()
    {
        Rigidbody arm = Scene.Body(Scene.Box("arm", new Vector3(0f, 4f, 0f), Vector3.one));
        arm.useGravity = false;
        var joint = arm.gameObject.AddComponent<ConfigurableJoint>();
        joint.targetRotation = Quaternion.Euler(90f, 0f, 0f);
        arm.angularVelocity = new Vector3(0f, 1f, 0f);
        arm.angularDrag = 0f;

        EngineLoop.RunFrames(30);

        Assert.Equal(1f, arm.angularVelocity.y, 2);
    }

    [Fact]
    public void A_fixed_joint_holds_a_body_hanging_from_the_world()
    {
        Rigidbody lamp = Scene.Body(Scene.Box("lamp", new Vector3(0f, 3f, 0f), Vector3.one));
        lamp.gameObject.AddComponent<FixedJoint>();

        EngineLoop.RunFrames(120);

        Assert.True(Vector3.Distance(new Vector3(0f, 3f, 0f), lamp.transform.position) < 0.01f, $"sagged to {lamp.transform.position}");
    }

    [Fact]
    public void A_hinge_lets_the_body_swing_about_its_axis_only()
    {
        Rigidbody door = Scene.Body(Scene.Box("door", new Vector3(0.5f, 3f, 0f), new Vector3(1f, 2f, 0.1f)));
        door.useGravity = false;
        door.angularDrag = 0f;
        var hinge = door.gameObject.AddComponent<HingeJoint>();
        hinge.anchor = new Vector3(-0.5f, 0f, 0f);
        hinge.axis = Vector3.up;
        EngineLoop.RunFrames(2);

        door.AddForceAtPosition(new Vector3(0f, 0f, 1f), door.transform.TransformPoint(new Vector3(0.5f, 0f, 0f)), ForceMode.Impulse);
        EngineLoop.RunFrames(30);

        Vector3 edge = door.transform.TransformPoint(new Vector3(-0.5f, 0f, 0f));
        Assert.True(Vector3.Distance(new Vector3(0f, 3f, 0f), edge) < 0.02f, $"the hinge moved to {edge}");
        Assert.True(Vector3.Angle(Vector3.up, door.transform.up) < 1f);
        Assert.True(Quaternion.Angle(Quaternion.identity, door.transform.rotation) > 10f);
    }

    [Fact]
    public void A_joint_without_a_rigid_body_reports_it_once()
    {
        var go = new GameObject("loose");
        using var errors = new LogCapture();
        go.AddComponent<FixedJoint>();

        EngineLoop.RunFrames(5);

        Assert.Single(errors.Errors);
    }
}
