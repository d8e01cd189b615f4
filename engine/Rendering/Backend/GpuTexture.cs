using Raylib_cs;

namespace Velocrant.Engine;

/// <summary>The window's copy of a 2D texture, as RGBA with the texture's filter and wrap modes.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private Raylib_cs.Texture2D _texture;

    public int Version { get; private set; }

    public bool IsLive => _texture.Id != 0;

    public uint Id => _texture.Id;

    public void Load(Texture2D source)
    {
        byte[] rgba = source.ToRgba32();
        fixed (byte* pixels = rgba)
        {
            if (_texture.Id != 0 && _texture.Width == source.width && _texture.Height == source.height)
            {
                Rlgl.UpdateTexture(_texture.Id, 0, 0, source.width, source.height, PixelFormat.UncompressedR8G8B8A8, pixels);
            }
            else
            {
                Dispose();
                uint id = Rlgl.LoadTexture(pixels, source.width, source.height, PixelFormat.UncompressedR8G8B8A8, 1);
                _texture = new Raylib_cs.Texture2D { Id = id, Width = source.width, Height = source.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            }
        }
        Sampling.Apply(_texture, source);
        Version = source.Version;
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Rlgl.UnloadTexture(_texture.Id);
        _texture = default;
    }
}
