namespace Velocrant.Engine;

/// <summary>
/// Gathers a camera's opaque draws that differ only in mesh, placement and colour (one program, texture, texture
/// transform and queue) into one mesh in world space, each member's colour kept per vertex, so the window draws it
/// in one call. Gatherings come back in the order of their first draw, queues never mixed. A gathering whose members
/// are what they were last frame (the same meshes, unchanged, at the same places in the same colours: nothing moved,
/// changed, came or went) keeps its mesh as uploaded; any difference rebuilds it. Meshes of more than a few dozen
/// vertices, and sprites, draw alone.
/// </summary>
internal sealed class DrawBatcher
{
    // Past this a mesh draws alone: on the software rasteriser a call costs about as much as rebuilding 50 vertices,
    // so a bigger mesh that moves would cost more in its batch than on its own.
    private const int MaxMemberVertices = 64;
    private const int MaxBatchVertices = ushort.MaxValue;

    private readonly List<Gathering> _open = [];
    private readonly Dictionary<BatchKey, Gathering> _byKey = [];
    private readonly Dictionary<BatchKey, Batch> _batches = [];
    private readonly List<(DrawItem Item, DrawLook Look)> _drawn = [];
    private readonly List<Vector3> _vertices = [], _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _triangles = [];
    private int _pass;
    private int _frame;

    /// <summary>Starts a camera's draws; batches are kept per camera of the frame, by its place in the frame.</summary>
    public void BeginPass()
    {
        _pass++;
        Clear();
    }

    /// <summary>Starts a frame: batches no camera drew with last frame are let go.</summary>
    public void BeginFrame()
    {
        _pass = 0;
        _frame++;
        foreach ((BatchKey key, Batch batch) in _batches.Where(b => b.Value.Frame < _frame - 1).ToList())
        {
            EngineObject.DestroyImmediate(batch.Mesh);
            _batches.Remove(key);
        }
    }

    public void Add(in DrawItem item, in DrawLook look)
    {
        var member = new Member(item, look);
        int vertices = item.Mesh.vertexCount;
        if (vertices > MaxMemberVertices || item.Shader.Kind == ShaderKind.Sprite)
        {
            _open.Add(new Gathering(null, member));
            return;
        }
        var key = new BatchKey(_pass, item.Shader, item.Queue, look.Texture, look.UvTransform, 0);
        while (_byKey.TryGetValue(key, out Gathering? open) && open.Vertices + vertices > MaxBatchVertices) key = key with { Part = key.Part + 1 };
        if (_byKey.TryGetValue(key, out Gathering? gathering))
        {
            gathering.Add(member, vertices);
            return;
        }
        gathering = new Gathering(key, member) { Vertices = vertices };
        _byKey[key] = gathering;
        _open.Add(gathering);
    }

    /// <summary>The draws gathered since the last call, one per gathering (a lone draw as it came), and forgets them.</summary>
    public List<(DrawItem Item, DrawLook Look)> Flush()
    {
        _drawn.Clear();
        foreach (Gathering g in _open)
        {
            if (g.Key is not { } key || g.Members.Count == 1)
            {
                foreach (Member m in g.Members) _drawn.Add((m.Item, m.Look));
                continue;
            }
            Batch batch = BatchFor(key, g.Members);
            DrawItem first = g.Members[0].Item;
            var item = new DrawItem { Mesh = batch.Mesh, Material = first.Material, Shader = first.Shader, Matrix = Matrix4x4.identity, Queue = first.Queue };
            _drawn.Add((item, new DrawLook(key.Texture, key.UvTransform, Color.white)));
        }
        Clear();
        return _drawn;
    }

    private void Clear()
    {
        _open.Clear();
        _byKey.Clear();
    }

    private Batch BatchFor(BatchKey key, List<Member> members)
    {
        if (!_batches.TryGetValue(key, out Batch? batch) || batch.Mesh.IsDestroyed)
        {
            batch = new Batch(new Mesh { name = "Batch" });
            batch.Mesh.MarkDynamic();
            _batches[key] = batch;
        }
        batch.Frame = _frame;
        if (!batch.Holds(members)) Build(batch, members);
        return batch;
    }

    private void Build(Batch batch, List<Member> members)
    {
        _vertices.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _triangles.Clear();
        batch.Members.Clear();
        foreach (Member m in members)
        {
            Mesh mesh = m.Item.Mesh;
            Matrix4x4 place = m.Item.Matrix;
            Matrix4x4 turn = place.inverse.transpose;
            ReadOnlySpan<Vector3> vertices = mesh.VertexData, normals = mesh.NormalData;
            ReadOnlySpan<Vector4> uvs = mesh.UvData(0);
            ReadOnlySpan<Color> colors = mesh.ColorData;
            int start = _vertices.Count;
            for (int v = 0; v < vertices.Length; v++)
            {
                _vertices.Add(place.MultiplyPoint3x4(vertices[v]));
                _normals.Add(normals.Length > 0 ? turn.MultiplyVector(normals[v]) : Vector3.zero);
                _uvs.Add(uvs.Length > 0 ? new Vector2(uvs[v].x, uvs[v].y) : Vector2.zero);
                _colors.Add(colors.Length > 0 ? colors[v] * m.Look.Color : m.Look.Color);
            }
            foreach (int i in mesh.IndexData(m.Item.Submesh)) _triangles.Add(start + i);
            batch.Members.Add(new Member(m.Item, m.Look) { Version = mesh.Version });
        }
        Mesh built = batch.Mesh;
        built.Clear();
        built.SetVertices(_vertices);
        built.SetNormals(_normals);
        built.SetUVs(0, _uvs);
        built.SetColors(_colors);
        built.SetTriangles(_triangles, 0, calculateBounds: false);
    }

    private readonly record struct BatchKey(int Pass, Shader Shader, int Queue, Texture? Texture, Vector4 UvTransform, int Part);

    private readonly record struct Member(DrawItem Item, DrawLook Look)
    {
        public int Version { get; init; }

        public bool Same(in Member other) =>
            ReferenceEquals(Item.Mesh, other.Item.Mesh) && Version == other.Item.Mesh.Version && Item.Submesh == other.Item.Submesh &&
            Item.Matrix.Equals(other.Item.Matrix) && Look.Color.Equals(other.Look.Color);
    }

    private sealed class Gathering(BatchKey? key, Member first)
    {
        public BatchKey? Key { get; } = key;

        public List<Member> Members { get; } = [first];

        public int Vertices { get; set; }

        public void Add(Member member, int vertices)
        {
            Members.Add(member);
            Vertices += vertices;
        }
    }

    private sealed class Batch(Mesh mesh)
    {
        public Mesh Mesh { get; } = mesh;

        public List<Member> Members { get; } = [];

        public int Frame { get; set; }

        public bool Holds(List<Member> members)
        {
            if (members.Count != Members.Count) return false;
            for (int i = 0; i < members.Count; i++)
            {
                if (!Members[i].Same(members[i])) return false;
            }
            return true;
        }
    }
}
