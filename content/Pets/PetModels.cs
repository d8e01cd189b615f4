using _Velocrant.Scripts;
using Quorvanta;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Pets;

/// <summary>Pet, cage and icon art built from primitives: each kind has its own body shape, colour and ears.</summary>
internal static class PetModels
{
    /// <summary>Pets and cages draw on the UI layer, the only one the pet camera sees, so the reveal shows nothing of the stage around the origin.</summary>
    public const int Layer = 5;

    private static readonly Color Eye = new(0.08f, 0.08f, 0.1f);
    private static readonly Color Bars = new(0.55f, 0.42f, 0.25f);

    public static GameObject Pet(PetRow row, float unit)
    {
        GameObject root = GameObject.CreateTemplate("Pet" + row.Id);
        Color colour = Shapes.Hex(row.Color);
        Color darker = Color.Lerp(colour, Color.black, 0.3f);
        GameObject model = Shapes.Child(root, "Model");
        model.transform.localScale = Vector3.one * unit;
        Shapes.Part(model, "Body", BodyShape(row.Body), new Vector3(0, 0.55f, 0), BodySize(row.Body), colour);
        Shapes.Part(model, "Head", PrimitiveType.Sphere, new Vector3(0, 1.15f, 0.45f), Vector3.one * 0.75f, colour);
        Shapes.Part(model, "EyeL", PrimitiveType.Sphere, new Vector3(-0.16f, 1.25f, 0.8f), Vector3.one * 0.13f, Eye);
        Shapes.Part(model, "EyeR", PrimitiveType.Sphere, new Vector3(0.16f, 1.25f, 0.8f), Vector3.one * 0.13f, Eye);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.3f : 0.3f, z = i < 2 ? 0.35f : -0.35f;
            Shapes.Part(model, "Foot" + i, PrimitiveType.Cube, new Vector3(x, 0.1f, z), Vector3.one * 0.22f, darker);
        }
        Ears(model, row.Ears, darker);
        root.SetLayer(Layer);
        return root;
    }

    /// <summary>A wooden cage about a pet's size.</summary>
    public static GameObject Cage(float unit)
    {
        GameObject root = GameObject.CreateTemplate("PetCage");
        GameObject model = Shapes.Child(root, "Model");
        model.transform.localScale = Vector3.one * unit;
        Shapes.Part(model, "Floor", PrimitiveType.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(1.8f, 0.05f, 1.8f), Bars);
        Shapes.Part(model, "Roof", PrimitiveType.Cylinder, new Vector3(0, 1.75f, 0), new Vector3(1.8f, 0.05f, 1.8f), Bars);
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            Vector3 at = new(MathF.Cos(angle) * 0.85f, 0.9f, MathF.Sin(angle) * 0.85f);
            Shapes.Part(model, "Bar" + i, PrimitiveType.Cylinder, at, new Vector3(0.08f, 0.85f, 0.08f), Bars);
        }
        root.SetLayer(Layer);
        return root;
    }

    /// <summary>A round badge in the pet's colour ringed in its rarity's colour.</summary>
    public static Sprite Icon(string hex, PetRarity rarity)
    {
        const int size = 64;
        Color fill = Shapes.Hex(hex), ring = RarityColour(rarity);
        var texture = new Texture2D(size, size, TextureFormat.RGBA32, false) { name = "PetIcon " + hex };
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x - size / 2f + 0.5f, dy = y - size / 2f + 0.5f;
                float distance = MathF.Sqrt(dx * dx + dy * dy);
                pixels[y * size + x] = distance > size / 2f ? Color.clear : distance > size / 2f - 6 ? ring : fill;
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f))!;
    }

    /// <summary>A pill in the rarity's colour, at its own pixel size, for the pet details' badge.</summary>
    public static Sprite Badge(PetRarity rarity)
    {
        const int width = 150, height = 40;
        Color fill = RarityColour(rarity);
        var texture = new Texture2D(width, height, TextureFormat.RGBA32, false) { name = "PetBadge " + rarity };
        var pixels = new Color[width * height];
        const float radius = height / 2f;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float dx = MathF.Max(MathF.Abs(x + 0.5f - width / 2f) - (width / 2f - radius), 0f), dy = y + 0.5f - radius;
                pixels[y * width + x] = dx * dx + dy * dy <= radius * radius ? fill : Color.clear;
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f))!;
    }

    public static Color RarityColour(PetRarity rarity) => rarity switch
    {
        PetRarity.Uncommon => Shapes.Hex("#4CAF50"),
        PetRarity.Rare => Shapes.Hex("#2196F3"),
        PetRarity.Epic => Shapes.Hex("#9C27B0"),
        PetRarity.Legendary => Shapes.Hex("#FFB300"),
        _ => Shapes.Hex("#B0B0B0"),
    };

    private static PrimitiveType BodyShape(PetBody body) => body switch
    {
        PetBody.Cube => PrimitiveType.Cube,
        PetBody.Capsule => PrimitiveType.Capsule,
        PetBody.Cylinder => PrimitiveType.Cylinder,
        _ => PrimitiveType.Sphere,
    };

    private static Vector3 BodySize(PetBody body) => body switch
    {
        PetBody.Cube => new Vector3(0.9f, 0.7f, 1.1f),
        PetBody.Capsule => new Vector3(0.8f, 0.45f, 0.8f),
        PetBody.Cylinder => new Vector3(0.9f, 0.4f, 0.9f),
        _ => new Vector3(1f, 0.85f, 1.15f),
    };

    private static void Ears(GameObject model, PetEars style, Color colour)
    {
        switch (style)
        {
            case PetEars.Pointed:
                Pair(model, PrimitiveType.Cube, new Vector3(0.22f, 1.55f, 0.4f), new Vector3(0.15f, 0.35f, 0.1f), new Vector3(0, 0, 20), colour);
                break;
            case PetEars.Long:
                Pair(model, PrimitiveType.Capsule, new Vector3(0.15f, 1.7f, 0.35f), new Vector3(0.14f, 0.35f, 0.1f), Vector3.zero, colour);
                break;
            case PetEars.Horns:
                Pair(model, PrimitiveType.Cylinder, new Vector3(0.2f, 1.55f, 0.5f), new Vector3(0.08f, 0.22f, 0.08f), new Vector3(-25, 0, 25), Shapes.Hex("#F5F0E1"));
                break;
            case PetEars.Crown:
                Shapes.Part(model, "Crown", PrimitiveType.Cylinder, new Vector3(0, 1.6f, 0.45f), new Vector3(0.4f, 0.1f, 0.4f), Shapes.Hex("#FFD700"));
                Pair(model, PrimitiveType.Sphere, new Vector3(0.3f, 1.35f, 0.3f), Vector3.one * 0.2f, Vector3.zero, colour);
                break;
            default:
                Pair(model, PrimitiveType.Sphere, new Vector3(0.28f, 1.45f, 0.35f), Vector3.one * 0.25f, Vector3.zero, colour);
                break;
        }
    }

    private static void Pair(GameObject model, PrimitiveType type, Vector3 right, Vector3 size, Vector3 tilt, Color colour)
    {
        GameObject left = Shapes.Part(model, "EarL", type, new Vector3(-right.x, right.y, right.z), size, colour);
        left.transform.localEulerAngles = new Vector3(tilt.x, tilt.y, -tilt.z);
        GameObject rightEar = Shapes.Part(model, "EarR", type, right, size, colour);
        rightEar.transform.localEulerAngles = tilt;
    }
}
