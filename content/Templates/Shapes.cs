namespace Velocrant.Content.Templates;

/// <summary>Small builders for template parts: children, coloured primitives and materials.</summary>
internal static class Shapes
{
    private static readonly Dictionary<Color, Material> Materials = [];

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

    public static Material MaterialOf(Color color)
    {
        if (Materials.TryGetValue(color, out Material? material) && material) return material;
        return Materials[color] = new Material(Shader.Lit) { name = "Lit " + color, color = color };
    }

    public static Color Hex(string hex) => ColorHex.TryParseHtmlString(hex, out Color color) ? color : Color.white;
}
