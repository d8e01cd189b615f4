using Raylib_cs;

namespace Velocrant.Engine;

/// <summary>A compiled program of the window, its uniform locations and the native material that draws with it.</summary>
internal sealed unsafe class GpuShader : IDisposable
{
    private Raylib_cs.Material _material;
    private Vector4 _uvTransform = new(float.NaN, 0f, 0f, 0f);

    public GpuShader(ShaderKind kind)
    {
        string fragment = kind switch
        {
            ShaderKind.Lit or ShaderKind.Glass => ShaderSources.LitFragment,
            ShaderKind.Normals => ShaderSources.NormalsFragment,
            _ => ShaderSources.UnlitFragment,
        };
        Raylib_cs.Shader shader = Raylib.LoadShaderFromMemory(ShaderSources.Vertex, fragment);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        UvTransform = Raylib.GetShaderLocation(shader, "uvTransform");
        LightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        LightColor = Raylib.GetShaderLocation(shader, "lightColor");
        AmbientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        ViewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        FogColor = Raylib.GetShaderLocation(shader, "fogColor");
        FogParams = Raylib.GetShaderLocation(shader, "fogParams");
    }

    public ref Raylib_cs.Material Material => ref _material;

    public Raylib_cs.Shader Program => _material.Shader;

    public int UvTransform { get; }

    public int LightDirection { get; }

    public int LightColor { get; }

    public int AmbientColor { get; }

    public int ViewPosition { get; }

    public int FogColor { get; }

    public int FogParams { get; }

    /// <summary>Sets the texture coordinate scale and offset, skipping the call when they did not change.</summary>
    public void SetUvTransform(Vector4 st)
    {
        if (st == _uvTransform && !float.IsNaN(_uvTransform.x)) return;
        _uvTransform = st;
        Raylib.SetShaderValue(Program, UvTransform, new System.Numerics.Vector4(st.x, st.y, st.z, st.w), ShaderUniformDataType.Vec4);
    }

    /// <summary>The light of one camera pass (positions and directions already in the window's space).</summary>
    public void SetLighting(in SceneLighting light, System.Numerics.Vector3 direction, System.Numerics.Vector3 eye)
    {
        if (LightDirection < 0) return;
        Raylib.SetShaderValue(Program, LightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Program, LightColor, Rgb(light.HasSun ? light.SunColor : Color.black), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Program, AmbientColor, Rgb(light.Ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Program, ViewPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Program, FogColor, Rgb(light.FogColor), ShaderUniformDataType.Vec3);
        var fog = new System.Numerics.Vector4(light.Fog ? (int)light.FogMode : 0, light.FogDensity, light.FogStart, light.FogEnd);
        Raylib.SetShaderValue(Program, FogParams, fog, ShaderUniformDataType.Vec4);
    }

    public void Dispose()
    {
        if (_material.Maps == null) return;
        _material.Maps[0].Texture = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault() };
        Raylib.UnloadMaterial(_material);
        _material = default;
    }

    private static System.Numerics.Vector3 Rgb(Color c) => new(c.r, c.g, c.b);
}
