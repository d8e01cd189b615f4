namespace Quorvanta;

/// <summary>The geometry a <see cref="LOSCaster"/> bakes its cast into.</summary>
public enum MeshType
{
    Fan = 0,
    Quads = 1,
}
