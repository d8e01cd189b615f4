namespace Quorvanta;

/// <summary>The layers in a layer mask, and the layers a layer collides with.</summary>
public static class LayerMaskUtils
{
    /// <summary>The indices of the bits set in the mask, ascending.</summary>
    public static int[] GetMaskLayers(LayerMask mask)
    {
        var layers = new List<int>();
        for (int layer = 0; layer < LayerMask.LayerCount; layer++)
        {
            if ((mask.value & (1 << layer)) != 0) layers.Add(layer);
        }
        return [.. layers];
    }

    /// <summary>The names of <see cref="GetMaskLayers"/>, in the same order.</summary>
    public static string[] GetMaskNames(LayerMask mask) => [.. GetMaskLayers(mask).Select(LayerMask.LayerToName)];

    /// <summary>Every layer whose collisions with <paramref name="layer"/> the 3D physics does not ignore.</summary>
    public static int GetCollisionMask(int layer) => CollisionMask(other => !Physics.GetIgnoreLayerCollision(layer, other));

    /// <summary>As <see cref="GetCollisionMask"/>, from the 2D physics settings.</summary>
    public static int GetCollisionMask2D(int layer) => CollisionMask(other => !Physics2D.GetIgnoreLayerCollision(layer, other));

    private static int CollisionMask(Func<int, bool> collides)
    {
        int mask = 0;
        for (int other = 0; other < LayerMask.LayerCount; other++)
        {
            if (collides(other)) mask |= 1 << other;
        }
        return mask;
    }
}
