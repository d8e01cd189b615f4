namespace Quorvanta.Textures;

/// <summary>The result of a trace: one record per connected region of uncarved pixels, in the order their seeds were met.</summary>
[Serializable]
public class TexMeshData
{
    /// <summary>The traced texture; null when a grid was traced.</summary>
    public Texture2D? rawTexture;

    public PixelData[,]? rawData;

    public List<PixelRegion> regions = [];

    /// <summary>One connected region: its pixels, its border pixels and its loops, simplified and as traced.</summary>
    [Serializable]
    public class PixelRegion
    {
        /// <summary>(w, h) of the whole traced grid.</summary>
        public Vector2Int size;

        public int area;

        /// <summary>How many of the region's pixels passed the inside test.</summary>
        public int innerArea;

        /// <summary>Every pixel, in flood-fill order.</summary>
        public List<Vector2Int> coordList = [];

        public HashSet<Vector2Int>? coordSet;

        /// <summary>The border pixels, in flood-fill order.</summary>
        public List<Vector2Int> edgeList = [];

        public List<Vector2Int> outLoop = [];

        /// <summary>The hole loops; null when the region has none.</summary>
        public List<List<Vector2Int>>? inLoops;

        public List<Vector2Int> outLoopRaw = [];

        public List<List<Vector2Int>>? inLoopsRaw;

        /// <summary>
        /// Pixels in 0..1 across the grid: a pixel stands for its lower-left corner, except that the last column and
        /// row reach the far edge, so an outline touching the last pixel reaches 1.
        /// </summary>
        public IEnumerable<Vector2> PixelToNormalized(IEnumerable<Vector2Int> points)
        {
            foreach (Vector2Int p in points)
            {
                float ex = p.x == size.x - 1 ? 1f : 0f;
                float ey = p.y == size.y - 1 ? 1f : 0f;
                yield return new Vector2((p.x + ex) / size.x, (p.y + ey) / size.y);
            }
        }
    }
}
