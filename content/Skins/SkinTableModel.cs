using Velocrant.Content.Animation;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Skins;

/// <summary>
/// Builds a skin on the shared character rig, so the player's clips move every skin alike; a skin reshapes the rig's
/// head, torso and limbs for its build and adds its hat to the head and its extra to the torso.
/// </summary>
internal static class SkinTableModel
{
    public static GameObject Build(SkinTableRow row)
    {
        Color skin = Shapes.Hex(row.SkinColor), body = Shapes.Hex(row.Body), legs = Shapes.Hex(row.Legs), hat = Shapes.Hex(row.HatColor);
        Color accent = Shapes.Hex(row.Accent);
        CharacterVisualConfig config = CharacterRig.BuildSkin(row.Skin.ToString(), skin, body, legs);
        Transform rig = config.transform;

        Reshape(rig, row.Build);
        GameObject head = rig.Find("Body/Head")!.gameObject;
        if (row.Head == SkinHead.Box) SetShape(head, PrimitiveType.Cube, Vector3.one * 0.42f);
        Color eyes = skin.grayscale < 0.35f ? Color.white : new Color(0.1f, 0.1f, 0.12f);
        On(head, "EyeL", PrimitiveType.Sphere, new Vector3(-0.08f, 0.04f, 0.2f), Vector3.one * 0.06f, eyes);
        On(head, "EyeR", PrimitiveType.Sphere, new Vector3(0.08f, 0.04f, 0.2f), Vector3.one * 0.06f, eyes);
        Hat(head, row.Hat, hat);
        Extra(rig.Find("Body/Torso")!.gameObject, row.Extra, skin, hat, accent);
        foreach (TrailRenderer? trail in config.DoubleJumpTrails)
        {
            if (trail == null) continue;
            trail.startColor = accent;
            trail.endColor = new Color(accent.r, accent.g, accent.b, 0f);
        }
        EngineLoop.SendValidate(rig.gameObject);
        return rig.gameObject;
    }

    /// <summary>The torso and limbs of a build; the block build is the rig as it comes.</summary>
    private static void Reshape(Transform rig, SkinBuild build)
    {
        switch (build)
        {
            case SkinBuild.Round:
                SetShape(rig.Find("Body/Torso")!.gameObject, PrimitiveType.Sphere, new Vector3(0.72f, 0.78f, 0.5f));
                Limbs(rig, "Arm", 0.46f, PrimitiveType.Capsule, new Vector3(0.2f, 0.3f, 0.2f));
                Limbs(rig, "Leg", 0.17f, PrimitiveType.Cube, new Vector3(0.26f, 0.8f, 0.26f));
                break;
            case SkinBuild.Slim:
                SetShape(rig.Find("Body/Torso")!.gameObject, PrimitiveType.Capsule, new Vector3(0.46f, 0.38f, 0.3f));
                Limbs(rig, "Arm", 0.34f, PrimitiveType.Cube, new Vector3(0.14f, 0.62f, 0.14f));
                Limbs(rig, "Leg", 0.12f, PrimitiveType.Cube, new Vector3(0.17f, 0.8f, 0.17f));
                break;
        }
    }

    /// <summary>The left and right limb of a pair, mirrored about the body's middle.</summary>
    private static void Limbs(Transform rig, string pair, float x, PrimitiveType type, Vector3 size)
    {
        Limb(rig, pair + "L", -x, type, size);
        Limb(rig, pair + "R", x, type, size);
    }

    /// <summary>Moves a limb's joint sideways and resizes the mesh hanging from it.</summary>
    private static void Limb(Transform rig, string name, float x, PrimitiveType type, Vector3 size)
    {
        Transform pivot = rig.Find("Body/" + name)!;
        pivot.localPosition = new Vector3(x, pivot.localPosition.y, pivot.localPosition.z);
        GameObject mesh = pivot.Find(name + "Mesh")!.gameObject;
        SetShape(mesh, type, size);
        // A capsule's mesh is twice its scale tall; keep its top at the joint.
        float height = type == PrimitiveType.Capsule ? size.y * 2f : size.y;
        mesh.transform.localPosition = new Vector3(0, -height / 2f, 0);
    }

    private static void SetShape(GameObject part, PrimitiveType type, Vector3 scale)
    {
        part.GetComponent<SkinnedMeshRenderer>()!.sharedMesh = Primitives.GetMesh(type);
        part.transform.localScale = scale;
    }

    /// <summary>Hat parts, placed from the head's centre in character units.</summary>
    private static void Hat(GameObject head, SkinHat kind, Color color)
    {
        switch (kind)
        {
            case SkinHat.Cap:
                On(head, "Cap", PrimitiveType.Cylinder, new Vector3(0, 0.17f, 0), new Vector3(0.47f, 0.06f, 0.47f), color);
                On(head, "Peak", PrimitiveType.Cube, new Vector3(0, 0.14f, 0.26f), new Vector3(0.3f, 0.03f, 0.22f), color);
                break;
            case SkinHat.Helmet:
                On(head, "Helmet", PrimitiveType.Sphere, new Vector3(0, 0.1f, 0), new Vector3(0.52f, 0.4f, 0.52f), color);
                On(head, "Brim", PrimitiveType.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.6f, 0.015f, 0.6f), color);
                break;
            case SkinHat.Ears:
                On(head, "EarL", PrimitiveType.Cube, new Vector3(-0.15f, 0.24f, 0), new Vector3(0.11f, 0.18f, 0.06f), color);
                On(head, "EarR", PrimitiveType.Cube, new Vector3(0.15f, 0.24f, 0), new Vector3(0.11f, 0.18f, 0.06f), color);
                On(head, "Nose", PrimitiveType.Sphere, new Vector3(0, -0.04f, 0.23f), Vector3.one * 0.08f, new Color(0.15f, 0.1f, 0.1f));
                break;
            case SkinHat.Band:
                On(head, "Band", PrimitiveType.Cylinder, new Vector3(0, 0.08f, 0), new Vector3(0.48f, 0.035f, 0.48f), color);
                On(head, "Knot", PrimitiveType.Cube, new Vector3(0, 0.06f, -0.26f), new Vector3(0.08f, 0.14f, 0.04f), color);
                break;
            case SkinHat.SunHat:
                On(head, "Brim", PrimitiveType.Cylinder, new Vector3(0, 0.16f, 0), new Vector3(0.8f, 0.015f, 0.8f), color);
                On(head, "Crown", PrimitiveType.Cylinder, new Vector3(0, 0.24f, 0), new Vector3(0.36f, 0.08f, 0.36f), color);
                break;
            case SkinHat.Cone:
                On(head, "Cone0", PrimitiveType.Cylinder, new Vector3(0, 0.24f, 0), new Vector3(0.34f, 0.06f, 0.34f), color);
                On(head, "Cone1", PrimitiveType.Cylinder, new Vector3(0, 0.34f, 0), new Vector3(0.24f, 0.06f, 0.24f), color);
                On(head, "Cone2", PrimitiveType.Cylinder, new Vector3(0, 0.44f, 0), new Vector3(0.14f, 0.06f, 0.14f), color);
                On(head, "Tip", PrimitiveType.Sphere, new Vector3(0, 0.52f, 0), Vector3.one * 0.09f, Color.white);
                break;
            case SkinHat.Crown:
                On(head, "Ring", PrimitiveType.Cylinder, new Vector3(0, 0.24f, 0), new Vector3(0.4f, 0.06f, 0.4f), color);
                for (int i = 0; i < 4; i++)
                {
                    Vector3 at = Quaternion.Euler(0, i * 90, 0) * new Vector3(0, 0, 0.15f);
                    On(head, "Point" + i, PrimitiveType.Cube, at + new Vector3(0, 0.34f, 0), new Vector3(0.07f, 0.1f, 0.07f), color);
                }
                break;
            case SkinHat.Leaf:
                On(head, "Stem", PrimitiveType.Cube, new Vector3(0, 0.27f, 0), new Vector3(0.05f, 0.1f, 0.05f), new Color(0.4f, 0.26f, 0.13f));
                On(head, "Leaf", PrimitiveType.Cube, new Vector3(0.09f, 0.3f, 0), new Vector3(0.2f, 0.03f, 0.1f), color);
                break;
            case SkinHat.TopHat:
                On(head, "Brim", PrimitiveType.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.56f, 0.015f, 0.56f), color);
                On(head, "Tube", PrimitiveType.Cylinder, new Vector3(0, 0.36f, 0), new Vector3(0.34f, 0.16f, 0.34f), color);
                break;
            case SkinHat.Headphones:
                On(head, "Arc", PrimitiveType.Cube, new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.05f, 0.08f), color);
                On(head, "CupL", PrimitiveType.Cube, new Vector3(-0.25f, 0.02f, 0), new Vector3(0.08f, 0.16f, 0.16f), color);
                On(head, "CupR", PrimitiveType.Cube, new Vector3(0.25f, 0.02f, 0), new Vector3(0.08f, 0.16f, 0.16f), color);
                On(head, "EarL", PrimitiveType.Cube, new Vector3(-0.13f, 0.24f, -0.04f), new Vector3(0.1f, 0.14f, 0.05f), new Color(0.26f, 0.26f, 0.26f));
                On(head, "EarR", PrimitiveType.Cube, new Vector3(0.13f, 0.24f, -0.04f), new Vector3(0.1f, 0.14f, 0.05f), new Color(0.26f, 0.26f, 0.26f));
                break;
            case SkinHat.Beanie:
                On(head, "Beanie", PrimitiveType.Sphere, new Vector3(0, 0.12f, 0), new Vector3(0.5f, 0.3f, 0.5f), color);
                On(head, "Pompom", PrimitiveType.Sphere, new Vector3(0, 0.3f, 0), Vector3.one * 0.11f, Color.white);
                break;
            case SkinHat.Horns:
                On(head, "HornL", PrimitiveType.Cube, new Vector3(-0.16f, 0.26f, 0), new Vector3(0.07f, 0.18f, 0.07f), color);
                On(head, "HornR", PrimitiveType.Cube, new Vector3(0.16f, 0.26f, 0), new Vector3(0.07f, 0.18f, 0.07f), color);
                break;
            case SkinHat.Hood:
                On(head, "Hood", PrimitiveType.Cube, new Vector3(0, 0.04f, -0.12f), new Vector3(0.5f, 0.5f, 0.3f), color);
                On(head, "HoodTop", PrimitiveType.Cube, new Vector3(0, 0.23f, 0.02f), new Vector3(0.5f, 0.08f, 0.46f), color);
                break;
        }
    }

    private static void Extra(GameObject body, SkinExtra kind, Color skin, Color hat, Color accent)
    {
        switch (kind)
        {
            case SkinExtra.Tail:
                On(body, "Tail", PrimitiveType.Cube, new Vector3(0, -0.28f, -0.32f), new Vector3(0.08f, 0.08f, 0.36f), skin);
                break;
            case SkinExtra.Cape:
                On(body, "Cape", PrimitiveType.Cube, new Vector3(0, -0.1f, -0.24f), new Vector3(0.56f, 0.8f, 0.04f), accent);
                break;
            case SkinExtra.Pack:
                On(body, "Pack", PrimitiveType.Cube, new Vector3(0, 0, -0.28f), new Vector3(0.4f, 0.46f, 0.2f), hat);
                break;
        }
    }

    /// <summary>A part under an unrotated, axis-scaled parent, given in character units from the parent's centre.</summary>
    private static void On(GameObject parent, string name, PrimitiveType type, Vector3 offset, Vector3 size, Color color)
    {
        Vector3 s = parent.transform.localScale;
        Shapes.Part(parent, name, type, new Vector3(offset.x / s.x, offset.y / s.y, offset.z / s.z), new Vector3(size.x / s.x, size.y / s.y, size.z / s.z), color);
    }
}
