namespace Quorvanta.GridMeshGround;

/// <summary>Holds a terraced ground's grid of slot heights and builds its mesh into the hub on the same object.</summary>
public class GMGBuilder : Behaviour
{
    public const string MeshNamePrefix = "gmg-temp-";

    public Data data = new();

    private GMGHub? _hub;

    public GMGHub? Hub => _hub ? _hub : _hub = GetComponent<GMGHub>();

    /// <summary>A new mesh of the grid handed to the hub; none, with a message, without a hub.</summary>
    public Mesh? Build()
    {
        if (Hub is not { } hub)
        {
            Debug.Log("No GMGHub", this);
            return null;
        }
        Mesh mesh = CreateMesh();
        hub.SetMesh(mesh);
        return mesh;
    }

    public Mesh CreateMesh()
    {
        Mesh mesh = GMGMeshBuilder.Build(data);
        mesh.name = $"{MeshNamePrefix}{Time.time}";
        return mesh;
    }

    /// <summary>Whether the mesh was made by a builder, and so may be destroyed when replaced.</summary>
    public static bool IsMeshFromBuilder(Mesh? mesh) => mesh && mesh!.name.StartsWith(MeshNamePrefix, StringComparison.Ordinal);

    /// <summary>The grid: slots per side in x and z, the largest height in y, and the slots whose height was set.</summary>
    [Serializable]
    public class Data
    {
        public int defaultHeight = 1;
        public Vector3Int gridSize = new(10, 2, 10);
        public Vector3 modelScale = Vector3.one;
        /// <summary>Kept and copied, but the builder always adds the outer walls.</summary>
        public bool hasOuterEdge = true;
        /// <summary>The modified slots as (x, height, z), at most one per (x, z).</summary>
        public List<Vector3Int> heights = [];

        public Bounds FlatTopBounds => new(new Vector3(0f, gridSize.y, 0f), new Vector3(gridSize.x * modelScale.x, 0f, gridSize.z * modelScale.z));

        public int GetHeight(int x, int z)
        {
            foreach (Vector3Int h in heights)
            {
                if (h.x == x && h.z == z) return Math.Clamp(h.y, 0, Math.Max(gridSize.y, 0));
            }
            return Math.Max(defaultHeight, 0);
        }

        public int GetHeight(Vector2Int v) => GetHeight(v.x, v.y);

        public int GetHeight(Vector3Int v) => GetHeight(v.x, v.z);

        /// <summary>Sets the slot's height, at most the grid's; a negative height returns it to the default.</summary>
        public void SetHeight(int x, int z, int h)
        {
            heights.RemoveAll(e => e.x == x && e.z == z);
            if (h >= 0) heights.Add(new Vector3Int(x, Math.Min(h, gridSize.y), z));
        }

        public void SetHeight(Vector2Int v, int h) => SetHeight(v.x, v.y, h);

        public void SetHeight(Vector3Int v) => SetHeight(v.x, v.z, v.y);

        /// <summary>Whether the slot lies in the grid; with <paramref name="includeFarEnd"/>, whether the corner does.</summary>
        public bool IsInGrid(Vector3Int v, bool includeFarEnd)
        {
            int far = includeFarEnd ? 1 : 0;
            return v.x >= 0 && v.z >= 0 && v.x < gridSize.x + far && v.z < gridSize.z + far;
        }

        public bool AreAllSlotsModified() => heights.Count == gridSize.x * gridSize.z;

        public int GetMaxHeight()
        {
            if (heights.Count == 0) return defaultHeight;
            int max = heights.Max(static h => h.y);
            return AreAllSlotsModified() ? max : Math.Max(max, defaultHeight);
        }

        public Data Clone()
        {
            var copy = (Data)MemberwiseClone();
            copy.heights = [.. heights];
            return copy;
        }
    }
}
