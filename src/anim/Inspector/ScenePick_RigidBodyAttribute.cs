namespace Quorvanta;

/// <summary>Picks a rigid body from the scene.</summary>
public sealed class ScenePick_RigidBodyAttribute : PropertyAttribute
{
}
