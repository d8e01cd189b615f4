using Quorvanta.Doll;

namespace Velocrant.Tests.Anim.Doll;

public class BodypartTests
{
    public BodypartTests() => EngineLoop.Reset();

    [Theory]
    [InlineData(PartName.LeftForeArm, PartSide.Left, PartType.Arms)]
    [InlineData(PartName.RightFoot, PartSide.Right, PartType.Legs)]
    [InlineData(PartName.Spine, PartSide.None, PartType.Body)]
    [InlineData(PartName.Neck, PartSide.None, PartType.Head)]
    [InlineData(PartName.None, PartSide.None, PartType.None)]
    public void Each_bone_has_its_side_and_kind(PartName name, PartSide side, PartType type)
    {
        Assert.Equal(side, BodypartUtils.Side(name));
        Assert.Equal(type, BodypartUtils.Type(name));
    }

    [Fact]
    public void Normalized_masses_share_one_over_the_bones_included()
    {
        Dictionary<PartName, float> two = BodypartUtils.GetNormalizedMasses([PartName.Hip, PartName.Head]);
        Assert.Equal(2, two.Count);
        Assert.Equal(0.8f, two[PartName.Hip], 5);
        Assert.Equal(0.2f, two[PartName.Head], 5);
        Dictionary<PartName, float> all = BodypartUtils.GetNormalizedMasses();
        Assert.Equal(1f / 5.18f, all[PartName.Hip], 5);
        Assert.Equal(1f, all.Values.Sum(), 4);
    }

    [Theory]
    [InlineData("Bone_LeftHand", PartName.LeftHand)]
    [InlineData("LeftHand", PartName.LeftHand)]
    [InlineData("Bone_Lefthand", PartName.LeftHand)]
    [InlineData("Bone_Spine_1", PartName.Spine1)]
    [InlineData("x", PartName.Hip)]
    public void A_bone_is_matched_by_the_nearest_name_after_the_first_underscore(string objectName, PartName expected)
    {
        var part = new GameObject(objectName).AddComponent<Bodypart>();
        part.TryMatchPart();
        Assert.Equal(expected, part.partName);
    }

    private static Bodypart Part(string name, float mass, Bodypart? parent = null, float massScale = 1f)
    {
        var go = new GameObject(name);
        if (parent) go.transform.SetParent(parent!.transform, false);
        var part = go.AddComponent<Bodypart>();
        part.rb = go.AddComponent<Rigidbody>();
        part.rb.mass = mass;
        if (parent)
        {
            part.joint = go.AddComponent<ConfigurableJoint>();
            part.joint.connectedBody = parent!.rb;
            part.joint.massScale = massScale;
        }
        return part;
    }

    [Fact]
    public void The_mass_of_a_part_counts_its_joint_chain_weighted_by_mass_scale()
    {
        Bodypart hip = Part("Hip", 4f);
        Bodypart leg = Part("Leg", 2f, hip, massScale: 0.5f);
        Part("Foot", 1f, leg);
        Assert.Equal(4f, hip.CalculateMass(true, false));
        Assert.Equal(3f, leg.CalculateMass(true, true));
        Assert.Equal(1f + 1f, hip.CalculateMass(false, true));
    }

    [Fact]
    public void A_part_keeps_its_start_pose_and_a_slerp_drive_needs_a_joint()
    {
        var go = new GameObject("Bone_Head");
        go.transform.localPosition = new Vector3(0, 1, 0);
        var part = go.AddComponent<Bodypart>();
        Assert.Equal(new Vector3(0, 1, 0), part.startPosition);
        part.SetSlerpDrive(new Bodypart.CustomJointDrive(1, 2, 3));
        part.joint = go.AddComponent<ConfigurableJoint>();
        part.SetSlerpDrive(new Bodypart.CustomJointDrive(1, 2, 3));
        Assert.Equal(new JointDrive { positionSpring = 1, positionDamper = 2, maximumForce = 3 }, part.joint.slerpDrive);
    }
}
