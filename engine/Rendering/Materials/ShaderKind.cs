namespace Velocrant.Engine;

/// <summary>The three programs the window compiles.</summary>
internal enum ShaderKind
{
    Lit,
    Unlit,
    Sprite,
    Glass,
}
