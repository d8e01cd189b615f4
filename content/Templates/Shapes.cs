namespace Velocrant.Content.Templates;

/// <summary>Small builders for template parts: children, coloured primitives, solids, trigger boxes and materials.</summary>
internal static class Shapes
{
    private static readonly Dictionary<Color, Material> Materials = [];
    private static readonly Dictionary<Color, Material> SeeThrough = [];

    public static GameObject Child(GameObject parent, string name, Vector3? localPosition = null)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        if (localPosition is { } p) child.transform.localPosition = p;
        return child;
    }

    /// <summary>A drawn primitive without a collider, placed under <paramref name="parent"/>.</summary>
    public static GameObject Part(GameObject parent, string name, PrimitiveType type, Vector3 localPosition, Vector3 scale, Color color)
    {
        GameObject part = Primitives.Create(type, name);
        part.transform.SetParent(parent.transform, false);
        part.transform.localPosition = localPosition;
        part.transform.localScale = scale;
        part.GetComponent<MeshRenderer>()!.sharedMaterial = MaterialOf(color);
        return part;
    }

    /// <summary>A drawn box that others collide with.</summary>
    public static GameObject Solid(GameObject parent, string name, Vector3 localPosition, Vector3 scale, Color color)
    {
        GameObject part = Part(parent, name, PrimitiveType.Cube, localPosition, scale, color);
        part.AddComponent<BoxCollider>();
        return part;
    }

    /// <summary>A trigger box on <paramref name="host"/>, centred on it unless <paramref name="center"/> says otherwise.</summary>
    public static BoxCollider Trigger(GameObject host, Vector3 size, Vector3? center = null)
    {
        BoxCollider box = host.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        if (center is { } c) box.center = c;
        return box;
    }

    /// <summary>A tagged trigger box of its own under <paramref name="parent"/>; an empty tag leaves the default.</summary>
    public static GameObject Trigger(GameObject parent, string name, string tag, Vector3 localPosition, Vector3 size)
    {
        GameObject volume = Child(parent, name, localPosition);
        if (tag.Length > 0) volume.tag = tag;
        Trigger(volume, size);
        return volume;
    }

    /// <summary>A body for a trigger that moves or is switched on: without one it meets only a player who moves into it.</summary>
    public static void KinematicBody(GameObject trigger)
    {
        Rigidbody body = trigger.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
    }

    /// <summary>A see-through coloured box without a collider, drawn after the solid ones.</summary>
    public static GameObject SeeThroughPart(GameObject parent, string name, Vector3 localPosition, Vector3 scale, Color color)
    {
        GameObject part = Part(parent, name, PrimitiveType.Cube, localPosition, scale, color);
        if (!SeeThrough.TryGetValue(color, out Material? material) || !material)
        {
            material = SeeThrough[color] = new Material(Shader.Lit) { name = "See-through " + color, color = color, renderQueue = 3000 };
        }
        part.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return part;
    }

    public static Material MaterialOf(Color color)
    {
        if (Materials.TryGetValue(color, out Material? material) && material) return material;
        return Materials[color] = new Material(Shader.Lit) { name = "Lit " + color, color = color };
    }

    public static Color Hex(string hex) => ColorHex.TryParseHtmlString(hex, out Color color) ? color : Color.white;
}
