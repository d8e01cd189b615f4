namespace Velocrant.Engine;

/// <summary>The programs the window compiles.</summary>
internal enum ShaderKind
{
    Lit,
    Unlit,
    Sprite,
    Normals,
    Glass,
}
