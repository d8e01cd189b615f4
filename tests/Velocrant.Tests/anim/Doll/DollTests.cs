using Quorvanta.Doll;
using Velocrant.TestSupport;
using DollComponent = Quorvanta.Doll.Doll;

namespace Velocrant.Tests.Anim.Doll;

public class DollTests
{
    private readonly GameObject _prefab;
    private readonly PoseHolder _holder;

    public DollTests()
    {
        EngineLoop.Reset();
        _prefab = Character("prefab");
        _prefab.SetActive(false);
        _holder = DataAsset.CreateInstance<PoseHolder>();
        _holder.prefab = _prefab;
    }

    /// <summary>A hip with a head jointed to it; the head sits 1 above the hip.</summary>
    private static GameObject Character(string name)
    {
        var root = new GameObject(name);
        Bodypart hip = Part("Bone_Hip", root.transform, 8f);
        Bodypart head = Part("Bone_Head", hip.transform, 2f);
        head.transform.localPosition = new Vector3(0, 1, 0);
        head.joint = head.gameObject.AddComponent<ConfigurableJoint>();
        head.joint.connectedBody = hip.rb;
        return root;
    }

    private static Bodypart Part(string name, Transform parent, float mass)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var part = go.AddComponent<Bodypart>();
        part.TryMatchPart();
        part.rb = go.AddComponent<Rigidbody>();
        part.rb.isKinematic = true;
        part.rb.mass = mass;
        return part;
    }

    /// <summary>A 2 s clip that raises the head from 1 to 3 and turns it from 0 to 90 degrees about y.</summary>
    private static AnimationClip Nod()
    {
        var clip = new AnimationClip("nod");
        clip.SetCurve("Bone_Hip/Bone_Head", "localPosition.y", AnimationCurve.Linear(0f, 1f, 2f, 3f));
        clip.SetCurve("Bone_Hip/Bone_Head", "localEulerAngles.y", AnimationCurve.Linear(0f, 0f, 2f, 90f));
        return clip;
    }

    private DollComponent Doll()
    {
        GameObject body = Character("doll");
        var doll = body.AddComponent<DollComponent>();
        doll.poseHolder = _holder;
        doll.FindBodyparts();
        return doll;
    }

    private static Bodypart Head(DollComponent doll) => doll.bodyparts.Single(p => p.partName == PartName.Head);

    [Fact]
    public void The_doll_finds_its_parts_and_shares_and_scales_their_masses()
    {
        DollComponent doll = Doll();
        Assert.Equal(PartName.Hip, doll.hip!.partName);
        doll.hip.rb!.mass = 5f;
        Head(doll).rb!.mass = 5f;
        doll.DistributeMass();
        Assert.Equal(8f, doll.hip.rb.mass, 4);
        Assert.Equal(2f, Head(doll).rb!.mass, 4);

        Head(doll).rb!.mass = 2f;
        doll.hip.rb.mass = 4f;
        doll.CorrectMassScales();
        Assert.Equal(1f, Head(doll).joint!.massScale);
        Assert.Equal(0.5f, Head(doll).joint!.connectedMassScale);
    }

    public static TheoryData<float, bool, float> SampleTimes => new()
    {
        { 0f, true, 1f },
        { 0f, false, 1f },
        { 0.5f, false, 1.5f },
        { 0.5f, true, 2f },
    };

    [Theory]
    [MemberData(nameof(SampleTimes))]
    public void A_template_samples_its_clip_at_seconds_or_at_a_share_of_its_length(float time, bool normalized, float headHeight)
    {
        _holder.templates.Add(new PoseTemplate { name = "Nod", clip = Nod(), time = time, normalizedTime = normalized });
        Pose pose = _holder.GetPose("Nod", false)!;
        Assert.Equal(headHeight, pose.parts.Single(p => p.part == PartName.Head).localPos.y, 4);
        Assert.Same(pose, _holder.GetPose("Nod", true));
    }

    [Fact]
    public void A_masked_off_bone_is_left_out_of_the_pose_and_not_moved()
    {
        var mask = new AvatarMask();
        mask.AddTransformPath("Bone_Hip/Bone_Head", false);
        _holder.templates.Add(new PoseTemplate { name = "Nod", clip = Nod(), time = 1f, mask = mask });
        DollComponent doll = Doll();
        Pose pose = doll.SetToPose("Nod")!;
        Assert.DoesNotContain(pose.parts, p => p.part == PartName.Head);
        Assert.Contains(pose.parts, p => p.part == PartName.Hip);
        Assert.Equal(1f, Head(doll).transform.localPosition.y);
    }

    [Fact]
    public void A_manual_pose_wins_for_following_and_the_template_for_setting_and_tweening()
    {
        _holder.templates.Add(new PoseTemplate { name = "Up", clip = Nod(), time = 1f });
        var manual = DataAsset.CreateInstance<ManualPose>();
        manual.pose = new Pose
        {
            name = "Up", isManual = true,
            parts = [new PosePart { part = PartName.Head, localPos = new Vector3(0, 9, 0), localRot = Quaternion.Euler(30, 0, 0) }],
        };
        _holder.manuals.Add(DataAsset.CreateInstance<ManualPose>());
        _holder.manuals.Add(manual);
        DollComponent doll = Doll();

        Assert.Same(manual.pose, doll.FollowPose("Up"));
        Assert.Equal(Quaternion.Euler(30, 0, 0), Head(doll).joint!.targetRotation);
        Pose set = doll.SetToPose("Up")!;
        Assert.False(set.isManual);
        Assert.Equal(3f, Head(doll).transform.localPosition.y, 4);
        Head(doll).transform.localPosition = Vector3.zero;
        Assert.Same(set, doll.TweenToPose("Up", 0.5f));
        EngineLoop.RunFrames(40, 1f / 60f);
        Assert.Equal(3f, Head(doll).transform.localPosition.y, 3);
    }

    [Fact]
    public void Following_the_same_pose_again_sets_the_drives_only_once_until_cleared()
    {
        _holder.templates.Add(new PoseTemplate { name = "Nod", clip = Nod(), time = 1f });
        DollComponent doll = Doll();
        JointDrive Drive() => Head(doll).joint!.slerpDrive;
        Pose pose = doll.FollowPose("Nod")!;
        Assert.Equal(doll.defaultDrive.ToJointDrive(), Drive());
        doll.Loosen();
        Assert.Same(pose, doll.FollowPose("Nod"));
        Assert.Equal(doll.loosenDrive.ToJointDrive(), Drive());
        doll.ClearFollowingPose();
        doll.FollowPose("Nod", new Bodypart.CustomJointDrive(7, 1, 50));
        Assert.Equal(7f, Drive().positionSpring);
    }

    [Fact]
    public void An_unknown_pose_name_returns_none_and_changes_nothing()
    {
        using var log = new LogCapture();
        DollComponent doll = Doll();
        JointDrive before = Head(doll).joint!.slerpDrive;
        Assert.Null(doll.FollowPose("Nope"));
        Assert.Null(doll.SetToPose("Nope"));
        Assert.Null(doll.TweenToPose("Nope", 1f));
        Assert.Null(doll.followingPose);
        Assert.Equal(before, Head(doll).joint!.slerpDrive);
        Assert.Equal(1f, Head(doll).transform.localPosition.y);
        Assert.Empty(log.Errors);
    }
}
