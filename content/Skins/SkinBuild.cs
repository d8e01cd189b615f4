namespace Velocrant.Content.Skins;

/// <summary>The torso and limbs; the block build is the shared rig as it comes.</summary>
public enum SkinBuild
{
    Block,
    Round,
    Slim,
}
