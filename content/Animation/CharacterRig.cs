using Velocrant.Content.Templates;

namespace Velocrant.Content.Animation;

/// <summary>
/// The primitive character every skin is made of, and the joints its clips turn: each arm and leg hangs from a pivot
/// at its shoulder or hip that carries the limb's name, and the skin's root carries the whole body's lean, turn and
/// bob. A skin is a template whose root has the <see cref="CharacterVisualConfig"/> and an animator over the
/// player's states.
/// </summary>
public static class CharacterRig
{
    public const string Root = "";
    public const string ArmL = "ArmL";
    public const string ArmR = "ArmR";
    public const string LegL = "LegL";
    public const string LegR = "LegR";
    public const string MeshSuffix = "Mesh";

    /// <summary>Height of the hips above the feet, the centre the body flips about.</summary>
    public const float HipHeight = 0.8f;

    /// <summary>The joints the clips turn; each clip sets all their angles so none keeps the last state's pose.</summary>
    public static readonly string[] Joints = [ArmL, ArmR, LegL, LegR];

    /// <summary>Builds a skin template in the colours given.</summary>
    public static CharacterVisualConfig BuildSkin(string name, Color skin, Color shirt, Color trousers) =>
        Build(GameObject.CreateTemplate(name), skin, shirt, trousers);

    /// <summary>Builds a skin as a child of <paramref name="parent"/>, as a template holds its default look.</summary>
    public static CharacterVisualConfig BuildSkinIn(GameObject parent, string name, Color skin, Color shirt, Color trousers) =>
        Build(Shapes.Child(parent, name), skin, shirt, trousers);

    /// <summary>
    /// Hangs each limb that sits directly under the skin's root from a pivot at its top, named as the limb was (the
    /// limb itself gets <see cref="MeshSuffix"/>), and gives an animator without a controller the player's states.
    /// A limb already hung is left alone.
    /// </summary>
    public static void Rig(CharacterVisualConfig skin)
    {
        Transform root = skin.transform;
        foreach (string joint in Joints)
        {
            Transform? limb = root.Find(joint);
            if (limb is null || limb.Find(joint + MeshSuffix) is not null) continue;
            Vector3 top = limb.localPosition + limb.localRotation * Vector3.Scale(new Vector3(0f, MeshTop(limb), 0f), limb.localScale);
            GameObject pivot = Shapes.Child(root.gameObject, joint, top);
            pivot.transform.SetSiblingIndex(limb.GetSiblingIndex());
            limb.name = joint + MeshSuffix;
            limb.SetParent(pivot.transform, true);
        }
        Animator? animator = skin.GetComponent<Animator>();
        if (animator != null && animator.controller == null) animator.controller = PlayerAnimatorController.Shared;
    }

    private static CharacterVisualConfig Build(GameObject root, Color skin, Color shirt, Color trousers)
    {
        CharacterVisualConfig config = root.AddComponent<CharacterVisualConfig>();
        root.AddComponent<Animator>();
        Part(root, "Body", PrimitiveType.Cube, new Vector3(0f, 1.15f, 0f), new Vector3(0.6f, 0.7f, 0.35f), shirt);
        Part(root, "Head", PrimitiveType.Sphere, new Vector3(0f, 1.75f, 0f), new Vector3(0.45f, 0.45f, 0.45f), skin);
        Part(root, ArmL, PrimitiveType.Cube, new Vector3(-0.42f, 1.15f, 0f), new Vector3(0.18f, 0.65f, 0.18f), skin);
        Part(root, ArmR, PrimitiveType.Cube, new Vector3(0.42f, 1.15f, 0f), new Vector3(0.18f, 0.65f, 0.18f), skin);
        Part(root, LegL, PrimitiveType.Cube, new Vector3(-0.15f, 0.4f, 0f), new Vector3(0.22f, 0.8f, 0.22f), trousers);
        Part(root, LegR, PrimitiveType.Cube, new Vector3(0.15f, 0.4f, 0f), new Vector3(0.22f, 0.8f, 0.22f), trousers);
        Trail(root, shirt);
        Rig(config);
        config.SetShopLook(Shapes.MaterialOf(shirt), Vector3.zero, new Vector3(0f, 180f, 0f));
        EngineLoop.SendValidate(root);
        return config;
    }

    /// <summary>The top of the limb's mesh in its own space, before its scale.</summary>
    private static float MeshTop(Transform limb)
    {
        Mesh? mesh = limb.GetComponent<MeshFilter>() is MeshFilter filter ? filter.sharedMesh
            : limb.GetComponent<SkinnedMeshRenderer>() is SkinnedMeshRenderer skinned ? skinned.sharedMesh : null;
        return mesh == null ? 0.5f : mesh.bounds.max.y;
    }

    private static void Part(GameObject parent, string name, PrimitiveType type, Vector3 localPosition, Vector3 scale, Color color)
    {
        GameObject part = Shapes.Child(parent, name, localPosition);
        part.transform.localScale = scale;
        SkinnedMeshRenderer renderer = part.AddComponent<SkinnedMeshRenderer>();
        renderer.sharedMesh = Primitives.GetMesh(type);
        renderer.sharedMaterial = Shapes.MaterialOf(color);
    }

    private static void Trail(GameObject root, Color color)
    {
        GameObject holder = Shapes.Child(root, "DoubleJumpTrail", new Vector3(0f, 0.3f, -0.1f));
        TrailRenderer trail = holder.AddComponent<TrailRenderer>();
        trail.time = 0.4f;
        trail.startWidth = 0.25f;
        trail.endWidth = 0f;
        trail.startColor = color;
        trail.endColor = new Color(color.r, color.g, color.b, 0f);
    }
}
