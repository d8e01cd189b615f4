namespace Velocrant.Engine;

/// <summary>Which pairs of layers ignore each other; symmetric, nothing ignored at first.</summary>
internal sealed class LayerMatrix
{
    private readonly int[] _ignored = new int[LayerMask.LayerCount];

    public void Set(int layer1, int layer2, bool ignore)
    {
        if (!Valid(layer1) || !Valid(layer2))
        {
            Debug.LogError($"Layers {layer1} and {layer2} must both be in 0..31.");
            return;
        }
        Flip(layer1, layer2, ignore);
        Flip(layer2, layer1, ignore);
    }

    public bool Get(int layer1, int layer2)
    {
        if (!Valid(layer1) || !Valid(layer2))
        {
            Debug.LogError($"Layers {layer1} and {layer2} must both be in 0..31.");
            return false;
        }
        return Ignores(layer1, layer2);
    }

    /// <summary>Unchecked: both layers come from scene objects, so they are in range.</summary>
    public bool Ignores(int layer1, int layer2) => (_ignored[layer1] & (1 << layer2)) != 0;

    public void Clear() => Array.Clear(_ignored);

    private void Flip(int row, int column, bool ignore)
    {
        if (ignore) _ignored[row] |= 1 << column;
        else _ignored[row] &= ~(1 << column);
    }

    private static bool Valid(int layer) => layer is >= 0 and < LayerMask.LayerCount;
}
