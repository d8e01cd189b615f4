using Quorvanta;
using Quorvanta.Doll;
using Velocrant.Content.Templates;
using DollComponent = Quorvanta.Doll.Doll;

namespace Velocrant.Content.Demos;

/// <summary>
/// A 20-bone primitive ragdoll with poses sampled from clips (keys F: follow "Stand" with the hip pinned, L: loosen
/// and push, C: tween to "Crouch"), a car driven round a circle that turns by its trailing back wheel and spins its
/// wheels, and a ball thrown onto a target.
/// </summary>
public static class DollDemo
{
    public const string Name = "doll";
    public const float WheelRadius = 0.3f;
    public static readonly Vector3 DollPosition = new(-2, 0, 0);
    public static readonly Vector3 ThrowFrom = new(2, 0.5f, -2);
    public static readonly Vector3 ThrowTarget = new(5, 1.5f, 1);

    private static readonly Color Skin = new(0.95f, 0.75f, 0.55f);

    /// <summary>Each bone, its parent bone (None for the root), its place below the parent and its box.</summary>
    private static readonly (PartName Part, PartName Parent, Vector3 At, Vector3 Size)[] Bones =
    [
        (PartName.Hip, PartName.None, new(0, 1.0f, 0), new(0.3f, 0.14f, 0.2f)),
        (PartName.Spine, PartName.Hip, new(0, 0.14f, 0), new(0.28f, 0.12f, 0.18f)),
        (PartName.Spine1, PartName.Spine, new(0, 0.13f, 0), new(0.28f, 0.12f, 0.18f)),
        (PartName.Spine2, PartName.Spine1, new(0, 0.13f, 0), new(0.3f, 0.12f, 0.18f)),
        (PartName.Neck, PartName.Spine2, new(0, 0.12f, 0), new(0.08f, 0.08f, 0.08f)),
        (PartName.Head, PartName.Neck, new(0, 0.15f, 0), new(0.18f, 0.2f, 0.18f)),
        (PartName.LeftUpLeg, PartName.Hip, new(-0.1f, -0.27f, 0), new(0.1f, 0.36f, 0.1f)),
        (PartName.LeftLeg, PartName.LeftUpLeg, new(0, -0.4f, 0), new(0.09f, 0.36f, 0.09f)),
        (PartName.LeftFoot, PartName.LeftLeg, new(0, -0.24f, 0.05f), new(0.1f, 0.06f, 0.2f)),
        (PartName.RightUpLeg, PartName.Hip, new(0.1f, -0.27f, 0), new(0.1f, 0.36f, 0.1f)),
        (PartName.RightLeg, PartName.RightUpLeg, new(0, -0.4f, 0), new(0.09f, 0.36f, 0.09f)),
        (PartName.RightFoot, PartName.RightLeg, new(0, -0.24f, 0.05f), new(0.1f, 0.06f, 0.2f)),
        (PartName.LeftShoulder, PartName.Spine2, new(-0.2f, 0.04f, 0), new(0.08f, 0.06f, 0.06f)),
        (PartName.LeftArm, PartName.LeftShoulder, new(-0.02f, -0.18f, 0), new(0.07f, 0.24f, 0.07f)),
        (PartName.LeftForeArm, PartName.LeftArm, new(0, -0.27f, 0), new(0.06f, 0.24f, 0.06f)),
        (PartName.LeftHand, PartName.LeftForeArm, new(0, -0.18f, 0), new(0.06f, 0.08f, 0.04f)),
        (PartName.RightShoulder, PartName.Spine2, new(0.2f, 0.04f, 0), new(0.08f, 0.06f, 0.06f)),
        (PartName.RightArm, PartName.RightShoulder, new(0.02f, -0.18f, 0), new(0.07f, 0.24f, 0.07f)),
        (PartName.RightForeArm, PartName.RightArm, new(0, -0.27f, 0), new(0.06f, 0.24f, 0.06f)),
        (PartName.RightHand, PartName.RightForeArm, new(0, -0.18f, 0), new(0.06f, 0.08f, 0.04f)),
    ];

    public static void Build()
    {
        DemoStage.CameraAndSun(new Vector3(1, 3.5f, -8), 15);
        var world = new GameObject("Doll demo");
        Shapes.Solid(world, "Ground", new Vector3(0, -0.05f, 0), new Vector3(20, 0.1f, 20), new Color(0.3f, 0.45f, 0.3f));

        GameObject template = BuildDoll("Doll template");
        template.SetActive(false);
        GameObject body = BuildDoll("Doll");
        body.transform.position = DollPosition;
        var doll = body.AddComponent<DollComponent>();
        doll.FindBodyparts();
        doll.DistributeMass();
        doll.CorrectMassScales();
        doll.poseHolder = Poses(template);
        var keys = body.AddComponent<DollDemoKeys>();
        keys.doll = doll;

        BuildCar(world);
        BuildThrow(world);
    }

    /// <summary>The 20 jointed bones, each a body part named "Bone_<part>"; without drives they hang limp.</summary>
    public static GameObject BuildDoll(string name)
    {
        var root = new GameObject(name);
        var bones = new Dictionary<PartName, Bodypart>();
        foreach ((PartName part, PartName parent, Vector3 at, Vector3 size) in Bones)
        {
            GameObject bone = Shapes.Child(parent == PartName.None ? root : bones[parent].gameObject, "Bone_" + part, at);
            Shapes.Part(bone, "Look", PrimitiveType.Cube, Vector3.zero, size, part == PartName.Head ? Skin : new Color(0.3f, 0.5f, 0.9f));
            var rb = bone.AddComponent<Rigidbody>();
            rb.mass = 1f;
            bone.AddComponent<BoxCollider>().size = size * 0.8f;
            var bodypart = bone.AddComponent<Bodypart>();
            bodypart.TryMatchPart();
            bodypart.rb = rb;
            bodypart.col = bone.GetComponent<BoxCollider>();
            if (parent != PartName.None)
            {
                var joint = bone.AddComponent<ConfigurableJoint>();
                joint.connectedBody = bones[parent].rb;
                joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Locked;
                bodypart.joint = joint;
            }
            bones[part] = bodypart;
        }
        return root;
    }

    private static string PathOf(PartName part)
    {
        var names = new List<string>();
        for (PartName p = part; p != PartName.None; p = Bones.First(b => b.Part == p).Parent) names.Add("Bone_" + p);
        names.Reverse();
        return string.Join("/", names);
    }

    private static PoseHolder Poses(GameObject template)
    {
        var stand = new AnimationClip("Stand");
        stand.SetCurve(PathOf(PartName.Hip), "localPosition.y", AnimationCurve.Constant(0f, 1f, 1f));
        var crouch = new AnimationClip("Crouch");
        crouch.SetCurve(PathOf(PartName.Hip), "localPosition.y", AnimationCurve.Linear(0f, 1f, 1f, 0.75f));
        foreach (PartName thigh in new[] { PartName.LeftUpLeg, PartName.RightUpLeg }) crouch.SetCurve(PathOf(thigh), "localEulerAngles.x", AnimationCurve.Linear(0f, 0f, 1f, -70f));
        foreach (PartName shin in new[] { PartName.LeftLeg, PartName.RightLeg }) crouch.SetCurve(PathOf(shin), "localEulerAngles.x", AnimationCurve.Linear(0f, 0f, 1f, 100f));
        var holder = DataAsset.CreateInstance<PoseHolder>();
        holder.prefab = template;
        holder.templates.Add(new PoseTemplate { name = "Stand", clip = stand });
        holder.templates.Add(new PoseTemplate { name = "Crouch", clip = crouch, time = 1f });
        var wave = DataAsset.CreateInstance<ManualPose>();
        wave.pose = new Pose
        {
            name = "Wave", isManual = true,
            parts = [new PosePart { part = PartName.RightArm, localEul = new Vector3(0, 0, 150), localRot = Quaternion.Euler(0, 0, 150) }],
        };
        holder.manuals.Add(wave);
        holder.PreSetupPoses();
        return holder;
    }

    private static void BuildCar(GameObject world)
    {
        GameObject car = Shapes.Child(world, "Car", new Vector3(4, WheelRadius, 4));
        car.SetActive(false);
        Shapes.Part(car, "Body", PrimitiveType.Cube, new Vector3(0, 0.3f, -0.4f), new Vector3(0.8f, 0.35f, 1.6f), new Color(0.9f, 0.3f, 0.2f));
        foreach ((string name, Vector3 at) in new[] { ("FL", new Vector3(-0.45f, 0, 0)), ("FR", new Vector3(0.45f, 0, 0)), ("BL", new Vector3(-0.45f, 0, -0.9f)), ("BR", new Vector3(0.45f, 0, -0.9f)) })
        {
            GameObject wheel = Shapes.Child(car, "Wheel" + name, at);
            Shapes.Part(wheel, "Tyre", PrimitiveType.Cube, Vector3.zero, new Vector3(0.15f, WheelRadius * 2, WheelRadius * 2), Color.black);
            var spin = wheel.AddComponent<VehicleWheel>();
            spin.radius = WheelRadius;
            spin.axes = Axis.X;
            spin.fwAxes = Axis.Z;
        }
        var turning = car.AddComponent<VehicleTurning>();
        turning.backWheel = Shapes.Child(car, "Back wheel", new Vector3(0, 0, -0.9f)).transform;
        var driver = car.AddComponent<CircleDriver>();
        driver.center = new Vector3(4, WheelRadius, 2);
        driver.radius = 2f;
        car.SetActive(true);
    }

    private static void BuildThrow(GameObject world)
    {
        Shapes.Part(world, "Target", PrimitiveType.Sphere, ThrowTarget, Vector3.one * 0.3f, Color.yellow);
        GameObject ball = Shapes.Part(world, "Ball", PrimitiveType.Sphere, ThrowFrom, Vector3.one * 0.2f, Color.white);
        var thrower = ball.AddComponent<Thrower>();
        thrower.target = ThrowTarget;
        thrower.height = 1.5f;
    }
}
