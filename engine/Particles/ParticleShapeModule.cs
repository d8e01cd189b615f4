namespace Velocrant.Engine;

/// <summary>Where particles are born; when off they start at the system's position heading along its +z.</summary>
[Serializable]
public sealed class ParticleShapeModule
{
    public bool enabled = true;
    public ParticleShapeType shapeType = ParticleShapeType.Cone;

    /// <summary>The cone's half angle in degrees.</summary>
    public float angle = 25f;
    public float radius = 1f;

    /// <summary>The box's size.</summary>
    public Vector3 scale = Vector3.one;
}
