namespace Velocrant.Engine;

/// <summary>
/// A way of drawing. The engine has four: "Lit" (one directional light, ambient light and fog), "Unlit" (colour
/// times texture), "Sprite" (unlit, blended, both faces), "Glass" (lit and blended, its alpha times "_WaterOpacity",
/// 1 unless set) and "Normals" (the world-space surface normal as colour, for cameras that draw the scene's normals
/// in place of its materials). Property names map to ids shared by every material, property block and global value.
/// </summary>
public sealed class Shader : EngineObject
{
    public const string LitName = "Lit";
    public const string UnlitName = "Unlit";
    public const string SpriteName = "Sprite";
    public const string NormalsName = "Normals";
    public const string GlassName = "Glass";

    /// <summary>Draw order of opaque geometry.</summary>
    public const int GeometryQueue = 2000;

    /// <summary>The last opaque queue: materials in later queues are blended and drawn back to front.</summary>
    public const int LastOpaqueQueue = 2500;

    public const int TransparentQueue = 3000;

    private static readonly Dictionary<string, int> PropertyIds = new(StringComparer.Ordinal);
    private static readonly List<string> PropertyNames = [];
    private static readonly PropertySheet Globals = new();
    private static readonly Dictionary<string, Shader> Builtins = new(StringComparer.Ordinal);

    private readonly Dictionary<string, string> _tags;

    private Shader(string name, ShaderKind kind, int renderQueue, string renderType)
    {
        this.name = name;
        Kind = kind;
        this.renderQueue = renderQueue;
        _tags = new Dictionary<string, string>(StringComparer.Ordinal) { ["RenderType"] = renderType };
    }

    public static Shader Lit => Builtin(LitName);

    public static Shader Unlit => Builtin(UnlitName);

    public static Shader Sprite => Builtin(SpriteName);

    public static Shader Normals => Builtin(NormalsName);
    public static Shader Glass => Builtin(GlassName);

    public int renderQueue { get; }

    public bool isSupported => true;

    internal ShaderKind Kind { get; }

    internal static int ColorId { get; } = PropertyToID("_Color");

    internal static int MainTexId { get; } = PropertyToID("_MainTex");

    internal static int MainTexTransformId { get; } = PropertyToID("_MainTex_ST");

    internal static int WaterOpacityId { get; } = PropertyToID("_WaterOpacity");

    /// <summary>The engine's shader of that name; null, with a logged error, for any other name.</summary>
    public static Shader? Find(string name)
    {
        if (name is LitName or UnlitName or SpriteName or GlassName or NormalsName) return Builtin(name);
        Debug.LogError($"There is no shader named \"{name}\"; the engine has \"{LitName}\", \"{UnlitName}\", \"{SpriteName}\", \"{GlassName}\" and \"{NormalsName}\".");
        return null;
    }

    public static int PropertyToID(string name)
    {
        lock (PropertyIds)
        {
            if (!PropertyIds.TryGetValue(name, out int id))
            {
                PropertyNames.Add(name);
                id = PropertyNames.Count;
                PropertyIds[name] = id;
            }
            return id;
        }
    }

    /// <summary>The name behind an id from <see cref="PropertyToID"/>; empty for an id never handed out.</summary>
    internal static string PropertyName(int id)
    {
        lock (PropertyIds)
        {
            return id >= 1 && id <= PropertyNames.Count ? PropertyNames[id - 1] : "";
        }
    }

    /// <summary>A tag of the shader ("RenderType" is "Opaque" or "Transparent"), or <paramref name="defaultValue"/>.</summary>
    public string GetTag(string tag, string defaultValue = "") => _tags.TryGetValue(tag, out string? value) ? value : defaultValue;

    public static void SetGlobalFloat(string name, float value) => Globals.SetFloat(PropertyToID(name), value);

    public static void SetGlobalFloat(int nameID, float value) => Globals.SetFloat(nameID, value);

    public static void SetGlobalInt(string name, int value) => Globals.SetFloat(PropertyToID(name), value);

    public static void SetGlobalColor(string name, Color value) => Globals.SetVector(PropertyToID(name), value);

    public static void SetGlobalColor(int nameID, Color value) => Globals.SetVector(nameID, value);

    public static void SetGlobalVector(string name, Vector4 value) => Globals.SetVector(PropertyToID(name), value);

    public static void SetGlobalVector(int nameID, Vector4 value) => Globals.SetVector(nameID, value);

    public static void SetGlobalTexture(string name, Texture? value) => Globals.SetTexture(PropertyToID(name), value);

    public static void SetGlobalTexture(int nameID, Texture? value) => Globals.SetTexture(nameID, value);

    public static float GetGlobalFloat(string name) => Globals.TryGetFloat(PropertyToID(name), out float v) ? v : 0f;

    public static int GetGlobalInt(string name) => (int)GetGlobalFloat(name);

    public static Color GetGlobalColor(string name) => Globals.TryGetVector(PropertyToID(name), out Vector4 v) ? (Color)v : default;

    public static Vector4 GetGlobalVector(string name) => Globals.TryGetVector(PropertyToID(name), out Vector4 v) ? v : default;

    public static Texture? GetGlobalTexture(string name) => Globals.TryGetTexture(PropertyToID(name), out Texture? t) ? t : null;

    public static Texture? GetGlobalTexture(int nameID) => Globals.TryGetTexture(nameID, out Texture? t) ? t : null;

    /// <summary>Whether materials of this shader draw <paramref name="nameID"/>; materials also keep any other value set on them.</summary>
    internal bool Declares(int nameID) =>
        nameID == ColorId || nameID == MainTexId || nameID == MainTexTransformId || (Kind == ShaderKind.Glass && nameID == WaterOpacityId);

    /// <summary>The value a material of this shader reads for a float it never set.</summary>
    internal float DefaultFloat(int nameID) => Kind == ShaderKind.Glass && nameID == WaterOpacityId ? 1f : 0f;

    /// <summary>Built-in shaders cannot be destroyed; they live as long as the program.</summary>
    internal override void DestroyCore() => Debug.LogError($"The engine's shader {name} cannot be destroyed.", this);

    private static Shader Builtin(string name)
    {
        lock (Builtins)
        {
            if (!Builtins.TryGetValue(name, out Shader? shader))
            {
                shader = name switch
                {
                    LitName => new Shader(LitName, ShaderKind.Lit, GeometryQueue, "Opaque"),
                    UnlitName => new Shader(UnlitName, ShaderKind.Unlit, GeometryQueue, "Opaque"),
                    NormalsName => new Shader(NormalsName, ShaderKind.Normals, GeometryQueue, "Opaque"),
                    GlassName => new Shader(GlassName, ShaderKind.Glass, TransparentQueue, "Transparent"),
                    _ => new Shader(SpriteName, ShaderKind.Sprite, TransparentQueue, "Transparent"),
                };
                Builtins[name] = shader;
            }
            return shader;
        }
    }
}
