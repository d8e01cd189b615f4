namespace Velocrant.Engine;

/// <summary>The materials renderers draw with when content gives them none; made again if destroyed.</summary>
internal static class BuiltinMaterials
{
    private static Material? _lit;
    private static Material? _sprite;
    private static Material? _line;

    public static Material Lit => _lit is { IsDestroyed: false } ? _lit : _lit = new Material(Shader.Lit) { name = "Default-Lit" };

    public static Material Sprite => _sprite is { IsDestroyed: false } ? _sprite : _sprite = new Material(Shader.Sprite) { name = "Default-Sprite" };

    public static Material Line => _line is { IsDestroyed: false } ? _line : _line = new Material(Shader.Sprite) { name = "Default-Line" };
}
