namespace Velocrant.Engine;

/// <summary>Drawing outside the renderers: copies between textures and targets, and meshes drawn for one frame.</summary>
public static class Graphics
{
    /// <summary>Copies <paramref name="source"/> over the whole of <paramref name="dest"/> (the screen, or the camera's part of it inside a post-image hook, when null).</summary>
    public static void Blit(Texture source, RenderTexture? dest) => Blit(source, dest, null);

    /// <summary>As <see cref="Blit(Texture, RenderTexture)"/>, tinted by the material's colour.</summary>
    public static void Blit(Texture source, RenderTexture? dest, Material? mat, int pass = -1)
    {
        if (source is null || source.IsDestroyed)
        {
            Debug.LogError("Blit needs a source texture.");
            return;
        }
        RenderPipeline.Blit(source, dest is { IsDestroyed: false } ? dest : null, mat);
    }

    public static void Blit(Texture source, Material mat, int pass = -1) => Blit(source, null, mat, pass);

    /// <summary>Copies the pixels of one texture into another of the same size.</summary>
    public static void CopyTexture(Texture src, Texture dst)
    {
        if (src is null || dst is null || src.IsDestroyed || dst.IsDestroyed || src.width != dst.width || src.height != dst.height)
        {
            Debug.LogError("CopyTexture needs two live textures of the same size.");
            return;
        }
        switch (dst)
        {
            case Texture2D t:
                Color32[] pixels = src is RenderTexture rt ? RenderPipeline.ReadWhole(rt) : ((Texture2D)src).GetPixels32();
                if (pixels.Length != t.width * t.height) return;
                t.SetPixels32(pixels);
                t.Apply();
                break;
            case RenderTexture target:
                Blit(src, target);
                break;
            default:
                Debug.LogError($"CopyTexture cannot write into {dst.GetType().Name}.", dst);
                break;
        }
    }

    /// <summary>Draws the mesh in this frame only, on <paramref name="layer"/>, for every camera or just <paramref name="camera"/>.</summary>
    public static void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material, int layer, Camera? camera = null, int submeshIndex = 0, MaterialPropertyBlock? properties = null)
    {
        if (mesh is null || mesh.IsDestroyed || material is null || material.IsDestroyed)
        {
            Debug.LogError("DrawMesh needs a live mesh and material.");
            return;
        }
        if (layer is < 0 or > 31)
        {
            Debug.LogError($"DrawMesh: layer {layer} is outside 0..31.");
            return;
        }
        MaterialPropertyBlock? block = null;
        if (properties is not null)
        {
            block = new MaterialPropertyBlock();
            block.CopyFrom(properties);
        }
        RenderPipeline.AddOneFrameDraw(new OneFrameDraw(mesh, matrix, material, layer, camera, submeshIndex, block));
    }

    public static void DrawMesh(Mesh mesh, Vector3 position, Quaternion rotation, Material material, int layer, Camera? camera = null, int submeshIndex = 0) =>
        DrawMesh(mesh, Matrix4x4.TRS(position, rotation, Vector3.one), material, layer, camera, submeshIndex);
}
