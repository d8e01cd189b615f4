namespace Velocrant.Content.Pets;

/// <summary>The primitive a pet's body is built on.</summary>
public enum PetBody
{
    Sphere,
    Cube,
    Capsule,
    Cylinder,
}
