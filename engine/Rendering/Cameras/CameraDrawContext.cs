namespace Velocrant.Engine;

/// <summary>
/// What a renderer sees while it adds its draws for one camera: the camera, its placement (for faces that turn
/// to it) and the draw list. Renderers of other areas add their meshes here too.
/// </summary>
internal sealed class CameraDrawContext
{
    public List<DrawItem> Opaque { get; } = [];

    public List<DrawItem> Blended { get; } = [];

    public Camera Camera { get; private set; } = null!;

    public Vector3 CameraPosition { get; private set; }

    public Vector3 CameraForward { get; private set; }

    public Vector3 CameraUp { get; private set; }

    public Vector3 CameraRight { get; private set; }

    public int Count => Opaque.Count + Blended.Count;

    public void Begin(Camera camera)
    {
        Camera = camera;
        Transform t = camera.transform;
        CameraPosition = t.position;
        CameraForward = t.forward;
        CameraUp = t.up;
        CameraRight = t.right;
        Opaque.Clear();
        Blended.Clear();
    }

    /// <summary>Every submesh of <paramref name="mesh"/> with the renderer's materials and blocks; extra materials draw the last submesh again.</summary>
    public void AddRenderer(Renderer renderer, Mesh mesh, in Matrix4x4 matrix)
    {
        int passes = Math.Max(renderer.MaterialCount, 1);
        int submeshes = mesh.subMeshCount;
        if (submeshes == 0) return;
        bool drawn = false;
        for (int i = 0; i < passes; i++)
        {
            Material? material = renderer.MaterialCount == 0 ? BuiltinMaterials.Lit : renderer.MaterialAt(i);
            if (material is null) continue;
            Add(mesh, Math.Min(i, submeshes - 1), material, matrix, renderer.BlockAt(i), renderer.sortingLayerID, renderer.sortingOrder);
            drawn = true;
        }
        if (drawn) renderer.isVisible = true;
    }

    /// <summary>Adds one draw; a camera with a replacement shader draws only the materials it replaces.</summary>
    public void Add(Mesh mesh, int submesh, Material material, in Matrix4x4 matrix, MaterialPropertyBlock? block, int sortingLayer = 0, int sortingOrder = 0)
    {
        Shader shader = material.shader;
        if (Camera.ReplacementShader is { } replacement)
        {
            string tag = Camera.ReplacementTag;
            if (tag.Length > 0 && material.GetTag(tag, true) != replacement.GetTag(tag)) return;
            shader = replacement;
        }
        int queue = material.renderQueue;
        var item = new DrawItem
        {
            Mesh = mesh,
            Submesh = submesh,
            Material = material,
            Shader = shader,
            Matrix = matrix,
            Block = block,
            Queue = queue,
            SortingLayer = sortingLayer,
            SortingOrder = sortingOrder,
            Sequence = Count,
        };
        if (queue <= Shader.LastOpaqueQueue)
        {
            Opaque.Add(item);
            return;
        }
        item.Distance = (matrix.GetPosition() - CameraPosition).sqrMagnitude;
        Blended.Add(item);
    }

    /// <summary>Opaque draws by queue (in order within one), then blended ones by queue, layer, order and far to near.</summary>
    public void Sort()
    {
        if (Opaque.Count > 1 && HasMixedQueues(Opaque)) Opaque.Sort(static (a, b) => a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : a.Sequence.CompareTo(b.Sequence));
        if (Blended.Count > 1) Blended.Sort(CompareBlended);
    }

    private static bool HasMixedQueues(List<DrawItem> items)
    {
        int first = items[0].Queue;
        foreach (DrawItem item in items)
        {
            if (item.Queue != first) return true;
        }
        return false;
    }

    private static int CompareBlended(DrawItem a, DrawItem b)
    {
        if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
        if (a.SortingLayer != b.SortingLayer) return a.SortingLayer.CompareTo(b.SortingLayer);
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        if (a.Distance != b.Distance) return b.Distance.CompareTo(a.Distance);
        return a.Sequence.CompareTo(b.Sequence);
    }
}
