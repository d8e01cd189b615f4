using Raylib_cs;

namespace Velocrant.Engine;

/// <summary>
/// Drawing in the window through the native library. Meshes, textures and targets are copied over when they
/// change and only then; engine positions, directions and matrices are mirrored (see <see cref="Mirror"/>) here.
/// Opaque draws go through a <see cref="DrawBatcher"/>, so repeated looks cost one call.
/// </summary>
internal sealed unsafe class RaylibDevice : IGraphicsDevice
{
    private readonly Dictionary<ShaderKind, GpuShader> _shaders = new();
    private readonly List<IDisposable> _copies = [];
    private readonly DrawBatcher _batcher = new();
    private RenderTexture? _passTarget;
    private bool _blend = true;
    private bool _cull = true;
    private bool _depthWrite = true;

    public RaylibDevice()
    {
        foreach (ShaderKind kind in Enum.GetValues<ShaderKind>()) _shaders[kind] = new GpuShader(kind);
    }

    public bool HasWindow => true;

    public bool FullScreen
    {
        get => Raylib.IsWindowFullscreen();
        set
        {
            if (value != Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        }
    }

    public void SetWindowSize(int width, int height) => Raylib.SetWindowSize(width, height);

    public void BeginFrame()
    {
        _batcher.BeginFrame();
        Raylib.BeginDrawing();
    }

    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndDrawing();
    }

    public void BeginCamera(in CameraPass pass)
    {
        Rlgl.DrawRenderBatchActive();
        _passTarget = pass.Target;
        BindTarget(pass.Target);
        RectInt v = pass.Viewport;
        Rlgl.Viewport(v.x, v.y, v.width, v.height);
        Clear(pass.Clear, pass.Background, v);
        Rlgl.SetMatrixProjection(Mirror.Same(pass.Projection));
        Rlgl.SetMatrixModelView(Mirror.View(pass.View));
        Rlgl.EnableDepthTest();
        _batcher.BeginPass();
        System.Numerics.Vector3 light = Mirror.Point(pass.Lighting.SunDirection.normalized);
        System.Numerics.Vector3 eye = Mirror.Point(pass.Position);
        foreach (GpuShader shader in _shaders.Values) shader.SetLighting(pass.Lighting, light, eye);
        if (pass.Target is { } target)
        {
            target.GpuNewer = true;
            target.CpuNewer = false;
        }
    }

    public void Draw(in DrawItem item)
    {
        if (item.Queue <= Shader.LastOpaqueQueue)
        {
            _batcher.Add(item, LookOf(item));
            return;
        }
        DrawGathered();
        DrawOne(item, LookOf(item));
    }

    public void EndCamera()
    {
        DrawGathered();
        Rlgl.DrawRenderBatchActive();
        if (_passTarget is not null) Rlgl.DisableFramebuffer();
        _passTarget = null;
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.DisableDepthTest();
        SetBlend(true);
        SetDepthWrite(true);
        SetCull(true);
    }

    public void DrawLines(in CameraPass pass, List<DebugLines.Line> lines)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        RectInt v = pass.Viewport;
        Rlgl.Viewport(v.x, v.y, v.width, v.height);
        Rlgl.SetMatrixProjection(Mirror.Same(pass.Projection));
        Rlgl.SetMatrixModelView(Mirror.View(pass.View));
        foreach (bool depthTest in (ReadOnlySpan<bool>)[true, false])
        {
            if (depthTest) Rlgl.EnableDepthTest();
            else Rlgl.DisableDepthTest();
            Rlgl.Begin(DrawMode.Lines);
            foreach (DebugLines.Line line in lines)
            {
                if (line.DepthTest != depthTest) continue;
                Color32 c = line.Color;
                Rlgl.Color4ub(c.r, c.g, c.b, c.a);
                System.Numerics.Vector3 a = Mirror.Point(line.Start), b = Mirror.Point(line.End);
                Rlgl.Vertex3f(a.X, a.Y, a.Z);
                Rlgl.Vertex3f(b.X, b.Y, b.Z);
            }
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void BeginScreen()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.SetMatrixProjection(Mirror.Same(Matrix4x4.Ortho(0f, Screen.width, 0f, Screen.height, -1f, 1f)));
        Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        SetCull(false);
        SetBlend(true);
    }

    public void DrawScreenTriangles(Texture? texture, ReadOnlySpan<ScreenVertex> vertices, ReadOnlySpan<int> indices)
    {
        // Textured shapes go to the batch as quads, its native kind (a new kind of shape would reset the texture):
        // each triangle is a quad whose last corner repeats.
        Rlgl.CheckRenderBatchLimit(indices.Length / 3 * 4);
        Rlgl.SetTexture(TextureId(texture));
        Rlgl.Begin(DrawMode.Quads);
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length) continue;
            Corner(vertices[a]);
            Corner(vertices[b]);
            Corner(vertices[c]);
            Corner(vertices[c]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        static void Corner(in ScreenVertex v)
        {
            Rlgl.Color4ub(v.Color.r, v.Color.g, v.Color.b, v.Color.a);
            Rlgl.TexCoord2f(v.Uv.x, v.Uv.y);
            Rlgl.Vertex2f(v.Position.x, v.Position.y);
        }
    }

    public void SetScreenClip(RectInt? clip)
    {
        Rlgl.DrawRenderBatchActive();
        if (clip is not { } c)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(c.x, c.y, c.width, c.height);
    }

    public void EndScreen()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        SetCull(true);
    }

    public void Blit(Texture source, RenderTexture? destination, Material? material, RectInt viewport)
    {
        if (ReferenceEquals(source, destination)) return;
        uint texture = TextureId(source);
        Rlgl.DrawRenderBatchActive();
        BindTarget(destination);
        Rlgl.Viewport(viewport.x, viewport.y, viewport.width, viewport.height);
        Rlgl.SetMatrixProjection(Mirror.Same(Matrix4x4.Ortho(0f, 1f, 0f, 1f, -1f, 1f)));
        Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        SetCull(false);
        SetBlend(false);
        Color32 tint = material is null ? Color.white : material.color;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.r, tint.g, tint.b, tint.a);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(0f, 0f);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex2f(1f, 0f);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex2f(1f, 1f);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex2f(0f, 1f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        if (destination is not null)
        {
            Rlgl.DisableFramebuffer();
            destination.GpuNewer = true;
            destination.CpuNewer = false;
        }
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        SetBlend(true);
        SetCull(true);
    }

    public Color32[] Read(RenderTexture? source, RectInt area)
    {
        Rlgl.DrawRenderBatchActive();
        var result = new Color32[area.width * area.height];
        if (source is not null)
        {
            if (source.GpuNewer && source.GpuCopy is GpuTarget target && target.IsLive) target.ReadBack(source);
            Color32[] pixels = source.Pixels;
            for (int y = 0; y < area.height; y++) Array.Copy(pixels, (area.y + y) * source.width + area.x, result, y * area.width, area.width);
            return result;
        }
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        Rlgl.DisableFramebuffer();
        var screen = (Color32*)Rlgl.ReadScreenPixels(w, h);
        for (int y = 0; y < area.height; y++)
        {
            int row = h - 1 - (area.y + y);
            if ((uint)row >= (uint)h) continue;
            for (int x = 0; x < area.width; x++)
            {
                int col = area.x + x;
                if ((uint)col < (uint)w) result[y * area.width + x] = screen[row * w + col];
            }
        }
        Raylib.MemFree(screen);
        return result;
    }

    public void Upload(Mesh mesh) => MeshCopy(mesh);

    public FontSheet? ReadBuiltinFont()
    {
        Raylib_cs.Font font = Raylib.GetFontDefault();
        if (font.Texture.Id == 0 || font.GlyphCount <= 0) return null;
        Raylib_cs.Image image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        int w = image.Width, h = image.Height;
        var pixels = new Color32[w * h];
        byte* data = (byte*)image.Data;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                byte* p = data + ((h - 1 - y) * w + x) * 4;
                pixels[y * w + x] = new Color32(255, 255, 255, p[3]);
            }
        }
        Raylib.UnloadImage(image);
        var glyphs = new FontSheetGlyph[font.GlyphCount];
        for (int i = 0; i < glyphs.Length; i++)
        {
            Rectangle r = font.Recs[i];
            GlyphInfo g = font.Glyphs[i];
            glyphs[i] = new FontSheetGlyph(g.Value, new Rect(r.X, h - r.Y - r.Height, r.Width, r.Height), g.OffsetX, g.OffsetY);
        }
        return new FontSheet(w, h, pixels, Math.Max(1, font.BaseSize), glyphs);
    }

    /// <summary>Frees every copy this device made; the engine objects make new ones if a window opens again.</summary>
    public void Release()
    {
        foreach (IDisposable copy in _copies) copy.Dispose();
        _copies.Clear();
        foreach (GpuShader shader in _shaders.Values) shader.Dispose();
        _shaders.Clear();
    }

    private static DrawLook LookOf(in DrawItem item)
    {
        PropertySheet? block = item.Block?.Sheet;
        Color color = block is not null && block.TryGetVector(Shader.ColorId, out Vector4 c) ? c : item.Material.color;
        if (item.Shader.Kind == ShaderKind.Glass) color.a *= Mathf.Clamp01(block is not null && block.TryGetFloat(Shader.WaterOpacityId, out float o) ? o : item.Material.GetFloat(Shader.WaterOpacityId));
        Texture? texture = block is not null && block.TryGetTexture(Shader.MainTexId, out Texture? t) ? t : item.Material.mainTexture;
        Vector4 st = block is not null && block.TryGetVector(Shader.MainTexTransformId, out Vector4 s) ? s : item.Material.TextureTransform(Shader.MainTexId);
        return new DrawLook(texture, st, color);
    }

    private void DrawGathered()
    {
        foreach ((DrawItem item, DrawLook look) in _batcher.Flush()) DrawOne(item, look);
    }

    private void DrawOne(in DrawItem item, in DrawLook look)
    {
        GpuMesh mesh = MeshCopy(item.Mesh);
        if (item.Submesh >= mesh.PartCount) return;
        ref Raylib_cs.Mesh part = ref mesh.Part(item.Submesh);
        if (part.VaoId == 0) return;
        GpuShader shader = _shaders[item.Shader.Kind];
        bool blended = item.Queue > Shader.LastOpaqueQueue;
        SetBlend(blended);
        SetDepthWrite(!blended);
        SetCull(item.Shader.Kind != ShaderKind.Sprite);
        shader.SetUvTransform(look.UvTransform);
        ref Raylib_cs.Material material = ref shader.Material;
        material.Maps[0].Texture = new Raylib_cs.Texture2D { Id = TextureId(look.Texture), Width = 1, Height = 1, Mipmaps = 1 };
        material.Maps[0].Color = Mirror.Color(look.Color);
        Raylib.DrawMesh(part, material, Mirror.Model(item.Matrix));
    }

    private GpuMesh MeshCopy(Mesh mesh)
    {
        if (mesh.GpuCopy is GpuMesh copy && copy.IsLive)
        {
            if (copy.Version != mesh.Version) copy.Load(mesh);
            return copy;
        }
        copy = new GpuMesh();
        copy.Load(mesh);
        mesh.GpuCopy = copy;
        _copies.Add(copy);
        return copy;
    }

    /// <summary>The native texture to sample for <paramref name="texture"/>: white for none or for a volume.</summary>
    private uint TextureId(Texture? texture)
    {
        switch (texture)
        {
            case Texture2D t:
                if (t.GpuCopy is not GpuTexture copy || !copy.IsLive)
                {
                    copy = new GpuTexture();
                    t.GpuCopy = copy;
                    _copies.Add(copy);
                    copy.Load(t);
                }
                else if (copy.Version != t.Version)
                {
                    copy.Load(t);
                }
                return copy.Id;
            case RenderTexture rt:
                GpuTarget target = TargetCopy(rt);
                target.Sync(rt);
                return target.ColorTexture;
            default:
                return Rlgl.GetTextureIdDefault();
        }
    }

    private GpuTarget TargetCopy(RenderTexture rt)
    {
        if (rt.GpuCopy is GpuTarget target && target.IsLive && target.Width == rt.width && target.Height == rt.height) return target;
        rt.GpuCopy?.Dispose();
        target = new GpuTarget(rt);
        rt.GpuCopy = target;
        _copies.Add(target);
        rt.GpuNewer = false;
        return target;
    }

    private void BindTarget(RenderTexture? target)
    {
        if (target is null)
        {
            Rlgl.DisableFramebuffer();
            return;
        }
        GpuTarget copy = TargetCopy(target);
        copy.Sync(target);
        Rlgl.EnableFramebuffer(copy.FrameBuffer);
    }

    private void Clear(CameraClearFlags flags, Color background, RectInt viewport)
    {
        if (flags == CameraClearFlags.Nothing) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.x, viewport.y, viewport.width, viewport.height);
        SetDepthWrite(true);
        if (flags == CameraClearFlags.Depth)
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            Color32 c = background;
            Rlgl.ClearColor(c.r, c.g, c.b, c.a);
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.DisableScissorTest();
    }

    private void SetBlend(bool on)
    {
        if (_blend == on) return;
        _blend = on;
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    private void SetDepthWrite(bool on)
    {
        if (_depthWrite == on) return;
        _depthWrite = on;
        if (on) Rlgl.EnableDepthMask();
        else Rlgl.DisableDepthMask();
    }

    private void SetCull(bool on)
    {
        if (_cull == on) return;
        _cull = on;
        if (on) Rlgl.EnableBackfaceCulling();
        else Rlgl.DisableBackfaceCulling();
    }
}
