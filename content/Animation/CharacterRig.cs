using Velocrant.Content.Templates;

namespace Velocrant.Content.Animation;

/// <summary>
/// The primitive character every skin is made of: a body pivoting at the hips with the head, arms pivoting at the
/// shoulders and legs pivoting at the hips, so clips pose it by turning the pivots. A skin is a template whose root
/// carries the <see cref="CharacterVisualConfig"/> and an animator that plays the player's states.
/// </summary>
public static class CharacterRig
{
    public const string Body = "Body";
    public const string ArmL = "Body/ArmL";
    public const string ArmR = "Body/ArmR";
    public const string LegL = "Body/LegL";
    public const string LegR = "Body/LegR";

    /// <summary>Height of the hip pivot above the feet.</summary>
    public const float HipHeight = 0.8f;

    /// <summary>The pivots the clips turn; each clip sets all their angles so none keeps the last state's pose.</summary>
    public static readonly string[] Pivots = [Body, ArmL, ArmR, LegL, LegR];

    /// <summary>Builds a skin template in the colours given; <paramref name="hat"/> adds a cap in that colour.</summary>
    public static CharacterVisualConfig BuildSkin(string name, Color skin, Color shirt, Color trousers, Color? hat = null) =>
        Build(GameObject.CreateTemplate(name), skin, shirt, trousers, hat);

    /// <summary>Builds a skin as a child of <paramref name="parent"/>, as a template holds its default look.</summary>
    public static CharacterVisualConfig BuildSkinIn(GameObject parent, string name, Color skin, Color shirt, Color trousers, Color? hat = null) =>
        Build(Shapes.Child(parent, name), skin, shirt, trousers, hat);

    private static CharacterVisualConfig Build(GameObject root, Color skin, Color shirt, Color trousers, Color? hat)
    {
        CharacterVisualConfig config = root.AddComponent<CharacterVisualConfig>();
        root.AddComponent<Animator>().controller = PlayerAnimatorController.Shared;

        GameObject body = Shapes.Child(root, "Body", new Vector3(0f, HipHeight, 0f));
        Part(body, "Torso", PrimitiveType.Cube, new Vector3(0f, 0.35f, 0f), new Vector3(0.6f, 0.7f, 0.35f), shirt);
        Part(body, "Head", PrimitiveType.Sphere, new Vector3(0f, 0.95f, 0f), new Vector3(0.45f, 0.45f, 0.45f), skin);
        if (hat is Color cap) Part(body, "Hat", PrimitiveType.Cylinder, new Vector3(0f, 1.17f, 0f), new Vector3(0.4f, 0.06f, 0.4f), cap);
        Limb(body, "ArmL", new Vector3(-0.42f, 0.65f, 0f), new Vector3(0.18f, 0.65f, 0.18f), skin);
        Limb(body, "ArmR", new Vector3(0.42f, 0.65f, 0f), new Vector3(0.18f, 0.65f, 0.18f), skin);
        GameObject legL = Limb(body, "LegL", new Vector3(-0.15f, 0f, 0f), new Vector3(0.22f, 0.8f, 0.22f), trousers);
        GameObject legR = Limb(body, "LegR", new Vector3(0.15f, 0f, 0f), new Vector3(0.22f, 0.8f, 0.22f), trousers);
        Trail(legL, shirt);
        Trail(legR, shirt);

        config.SetShopLook(Shapes.MaterialOf(shirt), Vector3.zero, new Vector3(0f, 180f, 0f));
        EngineLoop.SendValidate(root);
        return config;
    }

    /// <summary>A pivot with its mesh hanging below it, so turning the pivot swings the limb from its joint.</summary>
    private static GameObject Limb(GameObject body, string name, Vector3 joint, Vector3 size, Color color)
    {
        GameObject pivot = Shapes.Child(body, name, joint);
        Part(pivot, name + "Mesh", PrimitiveType.Cube, new Vector3(0f, -size.y / 2f, 0f), size, color);
        return pivot;
    }

    private static void Part(GameObject parent, string name, PrimitiveType type, Vector3 localPosition, Vector3 scale, Color color)
    {
        GameObject part = Shapes.Child(parent, name, localPosition);
        part.transform.localScale = scale;
        SkinnedMeshRenderer renderer = part.AddComponent<SkinnedMeshRenderer>();
        renderer.sharedMesh = Primitives.GetMesh(type);
        renderer.sharedMaterial = Shapes.MaterialOf(color);
    }

    private static void Trail(GameObject leg, Color color)
    {
        GameObject foot = Shapes.Child(leg, "Trail", new Vector3(0f, -0.8f, 0f));
        TrailRenderer trail = foot.AddComponent<TrailRenderer>();
        trail.time = 0.4f;
        trail.startWidth = 0.15f;
        trail.endWidth = 0f;
        trail.startColor = color;
        trail.endColor = new Color(color.r, color.g, color.b, 0f);
    }
}
