namespace Velocrant.Engine;

/// <summary>
/// A set of the 32 layers as bits (bit n is layer n), and the project's table of layer names. Layers 0, 1, 2, 4
/// and 5 are named "Default", "TransparentFX", "Ignore Raycast", "Water" and "UI"; content names the others.
/// </summary>
[Serializable]
public struct LayerMask : IEquatable<LayerMask>
{
    public const int LayerCount = 32;

    private static readonly string[] Names = new string[LayerCount];

    [EditorField]
    private int _mask;

    static LayerMask()
    {
        ResetNames();
        EngineLoop.WorldReset += ResetNames;
    }

    public int value
    {
        readonly get => _mask;
        set => _mask = value;
    }

    public static implicit operator int(LayerMask mask) => mask._mask;

    public static implicit operator LayerMask(int value) => new() { _mask = value };

    /// <summary>The name of a layer; empty for an unnamed layer or one outside 0..31.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < LayerCount ? Names[layer] : "";

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        for (int i = 0; i < LayerCount; i++)
        {
            if (Names[i] == layerName) return i;
        }
        return -1;
    }

    /// <summary>The mask of the named layers; names that no layer has are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        if (layerNames is null) return mask;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Names a layer of the project (an empty name leaves it unnamed); the world reset restores the built-in names.</summary>
    public static void SetLayerName(int layer, string layerName)
    {
        if (layer is < 0 or >= LayerCount)
        {
            Debug.LogError($"Layer {layer} is outside 0..31; it cannot be named \"{layerName}\".");
            return;
        }
        Names[layer] = layerName ?? "";
    }

    private static void ResetNames()
    {
        Array.Fill(Names, "");
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    public readonly bool Equals(LayerMask other) => _mask == other._mask;

    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override readonly int GetHashCode() => _mask;

    public override readonly string ToString() => _mask.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
