using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Velocrant.Engine;

/// <summary>Holds the body fast to the connected body (or the world) as they were when the joint took hold.</summary>
public sealed class FixedJoint : Joint
{
    private protected override void Build(World world, JBody other, JBody own, List<Constraint> into)
    {
        var weld = new WeldJoint(world, other, own, WorldAnchor.ToJitter());
        into.AddRange(weld.Constraints);
    }
}
