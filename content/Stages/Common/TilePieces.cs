using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>
/// The pieces of a tiled crossing over a drop: the "Trap" pit with its dark floor, tiles to stand on, each on a stilt
/// that goes with it, and the plain vanishing tile that goes a while after a player touches it.
/// </summary>
public static class TilePieces
{
    private static readonly Color Abyss = new(0.08f, 0.06f, 0.12f);
    private static readonly Color Stilt = new(0.7f, 0.8f, 0.9f);
    private static readonly Color VanishingTint = new(0.75f, 0.95f, 0.75f);

    public static GameObject Pit(GameObject section, StageBoxRow row)
    {
        Vector3 size = StagePieces.Vector(row.Size);
        GameObject pit = Shapes.Trigger(section, row.Name, "Trap", StagePieces.Vector(row.Position), size);
        Shapes.Part(pit, "Floor", PrimitiveType.Cube, new Vector3(0, 0.05f - size.y / 2f, 0), new Vector3(size.x, 0.1f, size.z), Abyss);
        return pit;
    }

    /// <summary>
    /// A tile to stand on, its touch trigger and its landing "Ground" on top, on a stilt down to the ground that goes
    /// with it, so a fallen tile leaves nothing to stand on.
    /// </summary>
    public static GameObject Tile(GameObject section, StageBoxRow row)
    {
        Vector3 size = StagePieces.Vector(row.Size), at = StagePieces.Vector(row.Position);
        GameObject host = Shapes.Child(section, row.Name, at);
        host.layer = GameLayers.Ground;
        host.AddComponent<BoxCollider>().size = size;
        Shapes.Trigger(host, size + new Vector3(0, 0.4f, 0), new Vector3(0, 0.2f, 0));
        Shapes.Trigger(host, row.Name + "Ground", "Ground", new Vector3(0, size.y / 2f + 0.2f, 0), new Vector3(size.x, 0.4f, size.z));
        float height = at.y - size.y / 2f;
        Shapes.Solid(host, "Stilt", new Vector3(0, -size.y / 2f - height / 2f, 0), new Vector3(0.3f, height, 0.3f), Stilt);
        return host;
    }

    public static TileAutoDespawn Vanishing(GameObject section, StageBoxRow row, float fadeDuration)
    {
        GameObject host = Tile(section, row);
        Shapes.Part(host, "Look", PrimitiveType.Cube, Vector3.zero, StagePieces.Vector(row.Size), VanishingTint);
        TileAutoDespawn tile = host.AddComponent<TileAutoDespawn>();
        tile.fadeDuration = fadeDuration;
        return tile;
    }
}
