using Velocrant.Content.Templates;

namespace Velocrant.Content.Skins;

/// <summary>
/// Builds a skin's character from primitives. Every skin has the same named limbs at the same places, so one set
/// of animation clips moves them all; hats ride on the head and extras on the body.
/// </summary>
internal static class SkinTableModel
{
    private static readonly Vector3 HeadCentre = new(0, 1.75f, 0);

    public static GameObject Build(SkinTableRow row, AnimatorController? controller)
    {
        GameObject root = GameObject.CreateTemplate(row.Skin);
        CharacterVisualConfig config = root.AddComponent<CharacterVisualConfig>();
        root.AddComponent<Animator>().controller = controller;
        Color skin = Shapes.Hex(row.SkinColor), body = Shapes.Hex(row.Body), legs = Shapes.Hex(row.Legs), hat = Shapes.Hex(row.HatColor);

        GameObject torso = Limbs(root, row.Build, skin, body, legs);
        GameObject head = row.Head == "Box"
            ? Shapes.Part(root, "Head", PrimitiveType.Cube, HeadCentre, Vector3.one * 0.42f, skin)
            : Shapes.Part(root, "Head", PrimitiveType.Sphere, HeadCentre, Vector3.one * 0.45f, skin);
        Color eyes = skin.grayscale < 0.35f ? Color.white : new Color(0.1f, 0.1f, 0.12f);
        On(head, "EyeL", PrimitiveType.Sphere, new Vector3(-0.08f, 0.04f, 0.2f), Vector3.one * 0.06f, eyes);
        On(head, "EyeR", PrimitiveType.Sphere, new Vector3(0.08f, 0.04f, 0.2f), Vector3.one * 0.06f, eyes);
        Hat(head, row.Hat, hat);
        Extra(torso, row.Extra, skin, hat, Shapes.Hex(row.Accent));
        Trail(root, Shapes.Hex(row.Accent));

        // The shop preview looks at the character's face.
        config.SetShopLook(null, Vector3.zero, new Vector3(0, 180, 0));
        EngineLoop.SendValidate(root);
        return root;
    }

    /// <summary>The body, arms and legs of a build; returns the body.</summary>
    private static GameObject Limbs(GameObject root, string build, Color skin, Color body, Color legs)
    {
        switch (build)
        {
            case "Round":
                Shapes.Part(root, "ArmL", PrimitiveType.Capsule, new Vector3(-0.46f, 1.12f, 0), new Vector3(0.2f, 0.3f, 0.2f), skin);
                Shapes.Part(root, "ArmR", PrimitiveType.Capsule, new Vector3(0.46f, 1.12f, 0), new Vector3(0.2f, 0.3f, 0.2f), skin);
                Shapes.Part(root, "LegL", PrimitiveType.Cube, new Vector3(-0.17f, 0.38f, 0), new Vector3(0.26f, 0.76f, 0.26f), legs);
                Shapes.Part(root, "LegR", PrimitiveType.Cube, new Vector3(0.17f, 0.38f, 0), new Vector3(0.26f, 0.76f, 0.26f), legs);
                return Shapes.Part(root, "Body", PrimitiveType.Sphere, new Vector3(0, 1.12f, 0), new Vector3(0.72f, 0.78f, 0.5f), body);
            case "Slim":
                Shapes.Part(root, "ArmL", PrimitiveType.Cube, new Vector3(-0.34f, 1.15f, 0), new Vector3(0.14f, 0.62f, 0.14f), skin);
                Shapes.Part(root, "ArmR", PrimitiveType.Cube, new Vector3(0.34f, 1.15f, 0), new Vector3(0.14f, 0.62f, 0.14f), skin);
                Shapes.Part(root, "LegL", PrimitiveType.Cube, new Vector3(-0.12f, 0.4f, 0), new Vector3(0.17f, 0.8f, 0.17f), legs);
                Shapes.Part(root, "LegR", PrimitiveType.Cube, new Vector3(0.12f, 0.4f, 0), new Vector3(0.17f, 0.8f, 0.17f), legs);
                return Shapes.Part(root, "Body", PrimitiveType.Capsule, new Vector3(0, 1.15f, 0), new Vector3(0.46f, 0.38f, 0.3f), body);
            default:
                Shapes.Part(root, "ArmL", PrimitiveType.Cube, new Vector3(-0.42f, 1.15f, 0), new Vector3(0.18f, 0.65f, 0.18f), skin);
                Shapes.Part(root, "ArmR", PrimitiveType.Cube, new Vector3(0.42f, 1.15f, 0), new Vector3(0.18f, 0.65f, 0.18f), skin);
                Shapes.Part(root, "LegL", PrimitiveType.Cube, new Vector3(-0.15f, 0.4f, 0), new Vector3(0.22f, 0.8f, 0.22f), legs);
                Shapes.Part(root, "LegR", PrimitiveType.Cube, new Vector3(0.15f, 0.4f, 0), new Vector3(0.22f, 0.8f, 0.22f), legs);
                return Shapes.Part(root, "Body", PrimitiveType.Cube, new Vector3(0, 1.15f, 0), new Vector3(0.6f, 0.7f, 0.35f), body);
        }
    }

    /// <summary>Hat parts, placed from the head's centre in character units.</summary>
    private static void Hat(GameObject head, string kind, Color color)
    {
        switch (kind)
        {
            case "Cap":
                On(head, "Cap", PrimitiveType.Cylinder, new Vector3(0, 0.17f, 0), new Vector3(0.47f, 0.06f, 0.47f), color);
                On(head, "Peak", PrimitiveType.Cube, new Vector3(0, 0.14f, 0.26f), new Vector3(0.3f, 0.03f, 0.22f), color);
                break;
            case "Helmet":
                On(head, "Helmet", PrimitiveType.Sphere, new Vector3(0, 0.1f, 0), new Vector3(0.52f, 0.4f, 0.52f), color);
                On(head, "Brim", PrimitiveType.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.6f, 0.015f, 0.6f), color);
                break;
            case "Ears":
                On(head, "EarL", PrimitiveType.Cube, new Vector3(-0.15f, 0.24f, 0), new Vector3(0.11f, 0.18f, 0.06f), color);
                On(head, "EarR", PrimitiveType.Cube, new Vector3(0.15f, 0.24f, 0), new Vector3(0.11f, 0.18f, 0.06f), color);
                On(head, "Nose", PrimitiveType.Sphere, new Vector3(0, -0.04f, 0.23f), Vector3.one * 0.08f, new Color(0.15f, 0.1f, 0.1f));
                break;
            case "Band":
                On(head, "Band", PrimitiveType.Cylinder, new Vector3(0, 0.08f, 0), new Vector3(0.48f, 0.035f, 0.48f), color);
                On(head, "Knot", PrimitiveType.Cube, new Vector3(0, 0.06f, -0.26f), new Vector3(0.08f, 0.14f, 0.04f), color);
                break;
            case "SunHat":
                On(head, "Brim", PrimitiveType.Cylinder, new Vector3(0, 0.16f, 0), new Vector3(0.8f, 0.015f, 0.8f), color);
                On(head, "Crown", PrimitiveType.Cylinder, new Vector3(0, 0.24f, 0), new Vector3(0.36f, 0.08f, 0.36f), color);
                break;
            case "Cone":
                On(head, "Cone0", PrimitiveType.Cylinder, new Vector3(0, 0.24f, 0), new Vector3(0.34f, 0.06f, 0.34f), color);
                On(head, "Cone1", PrimitiveType.Cylinder, new Vector3(0, 0.34f, 0), new Vector3(0.24f, 0.06f, 0.24f), color);
                On(head, "Cone2", PrimitiveType.Cylinder, new Vector3(0, 0.44f, 0), new Vector3(0.14f, 0.06f, 0.14f), color);
                On(head, "Tip", PrimitiveType.Sphere, new Vector3(0, 0.52f, 0), Vector3.one * 0.09f, Color.white);
                break;
            case "Crown":
                On(head, "Ring", PrimitiveType.Cylinder, new Vector3(0, 0.24f, 0), new Vector3(0.4f, 0.06f, 0.4f), color);
                for (int i = 0; i < 4; i++)
                {
                    Vector3 at = Quaternion.Euler(0, i * 90, 0) * new Vector3(0, 0, 0.15f);
                    On(head, "Point" + i, PrimitiveType.Cube, at + new Vector3(0, 0.34f, 0), new Vector3(0.07f, 0.1f, 0.07f), color);
                }
                break;
            case "Leaf":
                On(head, "Stem", PrimitiveType.Cube, new Vector3(0, 0.27f, 0), new Vector3(0.05f, 0.1f, 0.05f), new Color(0.4f, 0.26f, 0.13f));
                On(head, "Leaf", PrimitiveType.Cube, new Vector3(0.09f, 0.3f, 0), new Vector3(0.2f, 0.03f, 0.1f), color);
                break;
            case "TopHat":
                On(head, "Brim", PrimitiveType.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.56f, 0.015f, 0.56f), color);
                On(head, "Tube", PrimitiveType.Cylinder, new Vector3(0, 0.36f, 0), new Vector3(0.34f, 0.16f, 0.34f), color);
                break;
            case "Headphones":
                On(head, "Arc", PrimitiveType.Cube, new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.05f, 0.08f), color);
                On(head, "CupL", PrimitiveType.Cube, new Vector3(-0.25f, 0.02f, 0), new Vector3(0.08f, 0.16f, 0.16f), color);
                On(head, "CupR", PrimitiveType.Cube, new Vector3(0.25f, 0.02f, 0), new Vector3(0.08f, 0.16f, 0.16f), color);
                On(head, "EarL", PrimitiveType.Cube, new Vector3(-0.13f, 0.24f, -0.04f), new Vector3(0.1f, 0.14f, 0.05f), new Color(0.26f, 0.26f, 0.26f));
                On(head, "EarR", PrimitiveType.Cube, new Vector3(0.13f, 0.24f, -0.04f), new Vector3(0.1f, 0.14f, 0.05f), new Color(0.26f, 0.26f, 0.26f));
                break;
            case "Beanie":
                On(head, "Beanie", PrimitiveType.Sphere, new Vector3(0, 0.12f, 0), new Vector3(0.5f, 0.3f, 0.5f), color);
                On(head, "Pompom", PrimitiveType.Sphere, new Vector3(0, 0.3f, 0), Vector3.one * 0.11f, Color.white);
                break;
            case "Horns":
                On(head, "HornL", PrimitiveType.Cube, new Vector3(-0.16f, 0.26f, 0), new Vector3(0.07f, 0.18f, 0.07f), color);
                On(head, "HornR", PrimitiveType.Cube, new Vector3(0.16f, 0.26f, 0), new Vector3(0.07f, 0.18f, 0.07f), color);
                break;
            case "Hood":
                On(head, "Hood", PrimitiveType.Cube, new Vector3(0, 0.04f, -0.12f), new Vector3(0.5f, 0.5f, 0.3f), color);
                On(head, "HoodTop", PrimitiveType.Cube, new Vector3(0, 0.23f, 0.02f), new Vector3(0.5f, 0.08f, 0.46f), color);
                break;
        }
    }

    private static void Extra(GameObject body, string kind, Color skin, Color hat, Color accent)
    {
        switch (kind)
        {
            case "Tail":
                On(body, "Tail", PrimitiveType.Cube, new Vector3(0, -0.28f, -0.32f), new Vector3(0.08f, 0.08f, 0.36f), skin);
                break;
            case "Cape":
                On(body, "Cape", PrimitiveType.Cube, new Vector3(0, -0.1f, -0.24f), new Vector3(0.56f, 0.8f, 0.04f), accent);
                break;
            case "Pack":
                On(body, "Pack", PrimitiveType.Cube, new Vector3(0, 0, -0.28f), new Vector3(0.4f, 0.46f, 0.2f), hat);
                break;
        }
    }

    private static void Trail(GameObject root, Color accent)
    {
        GameObject holder = Shapes.Child(root, "DoubleJumpTrail", new Vector3(0, 0.3f, -0.1f));
        TrailRenderer trail = holder.AddComponent<TrailRenderer>();
        trail.time = 0.4f;
        trail.startWidth = 0.25f;
        trail.endWidth = 0f;
        trail.startColor = accent;
        trail.endColor = new Color(accent.r, accent.g, accent.b, 0f);
    }

    /// <summary>A part under an unrotated, axis-scaled parent, given in character units from the parent's centre.</summary>
    private static void On(GameObject parent, string name, PrimitiveType type, Vector3 offset, Vector3 size, Color color)
    {
        Vector3 s = parent.transform.localScale;
        Shapes.Part(parent, name, type, new Vector3(offset.x / s.x, offset.y / s.y, offset.z / s.z), new Vector3(size.x / s.x, size.y / s.y, size.z / s.z), color);
    }
}
