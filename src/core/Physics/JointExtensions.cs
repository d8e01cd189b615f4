namespace Quorvanta;

/// <summary>Drives a configurable joint towards a rotation given in world or local space.</summary>
public static class JointExtensions
{
    public static void SetTargetRotation(this ConfigurableJoint joint, Quaternion targetRotation, Quaternion startRotation)
    {
        if (joint.configuredInWorldSpace) joint.SetTargetRotationWorld(targetRotation, startRotation);
        else joint.SetTargetRotationLocal(targetRotation, startRotation);
    }

    /// <summary>
    /// <paramref name="targetWorldRotation"/> is first brought into the space of the joint object's parent (world
    /// space itself without a parent); <paramref name="startWorldRotation"/> is used as it is.
    /// </summary>
    public static void SetTargetRotationWorld(this ConfigurableJoint joint, Quaternion targetWorldRotation, Quaternion startWorldRotation)
    {
        if (!joint.configuredInWorldSpace)
        {
            Debug.LogError("SetTargetRotation must be used with joints that are configured in world space. For local space joints, use SetTargetRotationLocal.", joint);
        }
        Transform? parent = joint.transform.parent;
        Quaternion target = parent ? Quaternion.Inverse(parent!.rotation) * targetWorldRotation : targetWorldRotation;
        Apply(joint, target, startWorldRotation);
    }

    public static void SetTargetRotationLocal(this ConfigurableJoint joint, Quaternion targetLocalRotation, Quaternion startLocalRotation)
    {
        if (joint.configuredInWorldSpace)
        {
            Debug.LogError("SetTargetRotationLocal should not be used with joints that are configured in world space. For world space joints, use SetTargetRotation.", joint);
        }
        Apply(joint, targetLocalRotation, startLocalRotation);
    }

    private static void Apply(ConfigurableJoint joint, Quaternion target, Quaternion start)
    {
        Vector3 right = joint.axis;
        Vector3 forward = Vector3.Cross(joint.axis, joint.secondaryAxis).normalized;
        Vector3 up = Vector3.Cross(forward, right).normalized;
        Quaternion frame = Quaternion.LookRotation(forward, up);
        joint.targetRotation = Quaternion.Inverse(frame) * Quaternion.Inverse(target) * start * frame;
    }
}
