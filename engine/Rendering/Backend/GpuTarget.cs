using Raylib_cs;

namespace Velocrant.Engine;

/// <summary>The window's copy of a render texture: a frame buffer with an RGBA colour texture and a depth buffer.</summary>
internal sealed unsafe class GpuTarget : IDisposable
{
    private RenderTexture2D _target;
    private int _samplingVersion;

    public GpuTarget(RenderTexture owner)
    {
        _target = Raylib.LoadRenderTexture(owner.width, owner.height);
        Width = owner.width;
        Height = owner.height;
    }

    public int Width { get; }

    public int Height { get; }

    public uint FrameBuffer => _target.Id;

    public uint ColorTexture => _target.Texture.Id;

    public bool IsLive => _target.Id != 0;

    /// <summary>Brings the copy up to date with the owner: its sampling, and pixels written on the CPU side.</summary>
    public void Sync(RenderTexture owner)
    {
        if (_samplingVersion != owner.Version)
        {
            Sampling.Apply(_target.Texture, owner);
            _samplingVersion = owner.Version;
        }
        if (!owner.CpuNewer) return;
        fixed (Color32* pixels = owner.Pixels)
        {
            Rlgl.UpdateTexture(_target.Texture.Id, 0, 0, Width, Height, PixelFormat.UncompressedR8G8B8A8, pixels);
        }
        owner.CpuNewer = false;
    }

    /// <summary>Reads the whole colour buffer back into the owner's CPU copy (rows from the bottom, as drawn).</summary>
    public void ReadBack(RenderTexture owner)
    {
        var pixels = (Color32*)Rlgl.ReadTexturePixels(_target.Texture.Id, Width, Height, PixelFormat.UncompressedR8G8B8A8);
        new ReadOnlySpan<Color32>(pixels, Width * Height).CopyTo(owner.Pixels);
        Raylib.MemFree(pixels);
        owner.GpuNewer = false;
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
