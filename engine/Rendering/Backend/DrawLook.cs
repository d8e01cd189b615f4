namespace Velocrant.Engine;

/// <summary>What a draw samples and how it is tinted, after its property block has had its say.</summary>
internal readonly record struct DrawLook(Texture? Texture, Vector4 UvTransform, Color Color);
