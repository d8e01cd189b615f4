namespace Quorvanta.Shadows;

/// <summary>A marker for objects that take part in drawn shadow meshes; it holds nothing and does nothing.</summary>
public class ShadowMeshDrawAgent : Behaviour
{
}
