namespace Velocrant.Content.Tables;

/// <summary>Where a solid's "Ground" trigger lies: around the whole block (tilting with it) or as a slab on its top.</summary>
public enum StageGround
{
    Around,
    Top,
}
