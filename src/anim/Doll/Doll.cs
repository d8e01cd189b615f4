namespace Quorvanta.Doll;

/// <summary>
/// An active ragdoll: gathers its body parts, shares out their masses, makes them limp, stiff or kinematic, pushes
/// them, and brings them into named poses at once, by tweens, or by steering every joint towards the pose.
/// </summary>
public class Doll : Behaviour
{
    public Bodypart? hip;
    public List<Bodypart> bodyparts = new();
    public PoseHolder? poseHolder;
    public Bodypart.CustomJointDrive defaultDrive = new(100f, 5f, 9999f);
    public Bodypart.CustomJointDrive loosenDrive = new(0.25f, 0.25f, 9999f);

    [NonSerialized] public Pose? followingPose;

    protected override void Reset() => FindBodyparts();

    public void FindBodyparts()
    {
        bodyparts = GetComponentsInChildren<Bodypart>().ToList();
        hip = bodyparts.FirstOrDefault(p => p.partName == PartName.Hip);
        AssetUtils.SetDirty(this);
    }

    public void DistributeMass()
    {
        float total = bodyparts.Where(p => p.rb).Sum(p => p.rb!.mass);
        Dictionary<PartName, float> fractions = BodypartUtils.GetNormalizedMasses(bodyparts.Select(p => p.partName).ToList());
        foreach (Bodypart part in bodyparts)
        {
            if (part.rb && fractions.TryGetValue(part.partName, out float fraction)) part.rb!.mass = total * fraction;
        }
        AssetUtils.SetDirty(this);
    }

    /// <summary>Scales each joint by the ratio of its two bodies; a part without a joint has nothing to scale.</summary>
    public void CorrectMassScales()
    {
        foreach (Bodypart part in bodyparts)
        {
            if (!part.joint) continue;
            ConfigurableJoint joint = part.joint!;
            Rigidbody? connected = joint.connectedBody;
            bool scaled = connected && part.rb;
            joint.massScale = 1f;
            joint.connectedMassScale = scaled ? part.rb!.mass / connected!.mass : 1f;
        }
        AssetUtils.SetDirty(this);
    }

    public void Loosen()
    {
        foreach (Bodypart part in bodyparts) part.SetSlerpDrive(loosenDrive);
    }

    public void Solidify(bool b)
    {
        foreach (Bodypart part in bodyparts) part.Solidify(b);
    }

    public void AddForce(Vector3 force, ForceMode mode, Vector3? position = null)
    {
        foreach (Rigidbody body in Bodies())
        {
            if (position is Vector3 at) body.AddForceAtPosition(force, at, mode);
            else body.AddForce(force, mode);
        }
    }

    public void SetVelocity(Vector3 v)
    {
        foreach (Rigidbody body in Bodies()) body.velocity = v;
    }

    public void ClearVelocity()
    {
        foreach (Rigidbody body in Bodies())
        {
            body.angularVelocity = Vector3.zero;
            body.velocity = Vector3.zero;
        }
    }

    public Pose? GetPose(string name, bool allowManual) => poseHolder ? poseHolder!.GetPose(name, allowManual) : null;

    public Pose? SetToPose(string poseName)
    {
        Pose? pose = GetPose(poseName, false);
        if (pose is null) return null;
        foreach ((PosePart posePart, Bodypart part) in Matched(pose))
        {
            part.transform.localPosition = posePart.localPos;
            part.transform.localEulerAngles = posePart.localEul;
        }
        return pose;
    }

    public Pose? TweenToPose(string poseName, float duration)
    {
        Pose? pose = GetPose(poseName, false);
        if (pose is null) return null;
        foreach ((PosePart posePart, Bodypart part) in Matched(pose))
        {
            part.transform.TweenLocalMove(posePart.localPos, duration);
            part.transform.TweenLocalRotate(posePart.localEul, duration);
        }
        return pose;
    }

    public Pose? FollowPose(string poseName, Bodypart.CustomJointDrive? overrideDrive = null)
    {
        Pose? pose = GetPose(poseName, true);
        if (pose is null || ReferenceEquals(pose, followingPose)) return pose;
        foreach ((PosePart posePart, Bodypart part) in Matched(pose))
        {
            part.SetSlerpDrive(overrideDrive ?? defaultDrive);
            if (!part.joint) continue;
            if (pose.isManual) part.joint!.targetRotation = posePart.localRot;
            else part.joint!.SetTargetRotation(posePart.localRot, part.startRotation);
        }
        followingPose = pose;
        return pose;
    }

    public void ClearFollowingPose() => followingPose = null;

    private IEnumerable<(PosePart, Bodypart)> Matched(Pose pose)
    {
        foreach (PosePart posePart in pose.parts)
        {
            Bodypart? part = bodyparts.FirstOrDefault(p => p && p.partName == posePart.part);
            if (part) yield return (posePart, part!);
        }
    }

    private IEnumerable<Rigidbody> Bodies() => bodyparts.Where(p => p && p.rb).Select(p => p.rb!);
}
