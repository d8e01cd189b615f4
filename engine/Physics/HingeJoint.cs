using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Velocrant.Engine;

/// <summary>Lets the body turn only about <see cref="Joint.axis"/> through <see cref="Joint.anchor"/>, relative to the connected body.</summary>
public sealed class HingeJoint : Joint
{
    private protected override void Build(World world, JBody other, JBody own, List<Constraint> into)
    {
        Vector3 worldAxis = (transform.rotation * axis).normalized;
        if (worldAxis.sqrMagnitude == 0f) worldAxis = transform.right;
        var hinge = new JHinge(world, other, own, WorldAnchor.ToJitter(), worldAxis.ToJitter(), Jitter2.Dynamics.Constraints.JointDrive.None);
        into.AddRange(hinge.Constraints);
    }
}
