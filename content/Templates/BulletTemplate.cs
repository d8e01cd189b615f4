namespace Velocrant.Content.Templates;

/// <summary>The red-light doll's bullet: a small brass slug along its forward axis, flown by its shooter, colliding with nothing.</summary>
public static class BulletTemplate
{
    private static readonly Color Brass = new(0.95f, 0.75f, 0.25f);

    public static GameObject Build()
    {
        GameObject root = GameObject.CreateTemplate("Bullet");
        Shapes.Part(root, "Slug", PrimitiveType.Capsule, Vector3.zero, new Vector3(0.12f, 0.18f, 0.12f), Brass).transform.localEulerAngles = new Vector3(90, 0, 0);
        return root;
    }
}
