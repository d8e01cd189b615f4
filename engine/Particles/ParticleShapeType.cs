namespace Velocrant.Engine;

/// <summary>Where particles are born and which way they start: all along the system's local +z.</summary>
public enum ParticleShapeType
{
    /// <summary>On a disc of the radius, heading out at up to the cone's angle from +z.</summary>
    Cone,

    /// <summary>Inside a sphere of the radius, heading away from its centre.</summary>
    Sphere,

    /// <summary>Inside a box of the scale, heading along +z.</summary>
    Box,
}
