namespace Quorvanta.Textures;

/// <summary>The per-pixel cell of <see cref="TexMeshData.rawData"/>; the tracer does not fill it.</summary>
[Serializable]
public class PixelData
{
    public bool isCarved;
}
