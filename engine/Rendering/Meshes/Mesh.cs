using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velocrant.Engine;

/// <summary>
/// Geometry on the CPU: vertices with their attributes (normals, tangents, colours, eight texture coordinate
/// channels, bone weights), triangle lists per submesh and a bounding box in the mesh's own space.
/// Front faces wind clockwise. Getters hand out copies; every change is uploaded to the window before the
/// mesh is next drawn, and only then.
/// </summary>
public sealed class Mesh : EngineObject
{
    public const int UvChannelCount = 8;

    private static readonly string[] UvChannelNames = Enumerable.Range(0, UvChannelCount).Select(static c => $"texture coordinate channel {c}").ToArray();

    [EditorField] private Vector3[] _vertices = [];
    [EditorField] private Vector3[] _normals = [];
    [EditorField] private Vector4[] _tangents = [];
    [EditorField] private Color[] _colors = [];
    [EditorField] private Vector4[][] _uvs = NewUvChannels();
    [EditorField] private int[] _uvDimensions = new int[UvChannelCount];
    [EditorField] private List<int[]> _submeshes = [[]];
    [EditorField] private BoneWeight[] _boneWeights = [];
    [EditorField] private Matrix4x4[] _bindposes = [];
    [EditorField] private Bounds _bounds;
    [EditorField] private bool _readable = true;
    [EditorField] private bool _dynamic;
    [EditorField] private IndexFormat _indexFormat;

    // What the last Clear let go of: refilling the mesh at the same size copies into these instead of allocating.
    private readonly List<Array> _spares = [];

    public Mesh()
    {
    }

    public int vertexCount => _vertices.Length;

    public bool isReadable => _readable;

    public IndexFormat indexFormat
    {
        get => _indexFormat;
        set => _indexFormat = value;
    }

    /// <summary>The box around every vertex, in the mesh's own space; set when triangles or vertices are set.</summary>
    public Bounds bounds
    {
        get => _bounds;
        set => _bounds = value;
    }

    public int subMeshCount
    {
        get => _submeshes.Count;
        set
        {
            if (value < 0)
            {
                Debug.LogError($"Mesh {name}: a submesh count of {value} is below 0; it keeps {_submeshes.Count}.", this);
                return;
            }
            while (_submeshes.Count < value) _submeshes.Add([]);
            if (_submeshes.Count > value) _submeshes.RemoveRange(value, _submeshes.Count - value);
            Changed();
        }
    }

    /// <summary>Setting a different count resizes the other attributes (cut, or padded with zeros).</summary>
    public Vector3[] vertices
    {
        get => Read(_vertices);
        set => SetVertices(value);
    }

    public Vector3[] normals
    {
        get => Read(_normals);
        set => SetAttribute(ref _normals, value, nameof(normals));
    }

    public Vector4[] tangents
    {
        get => Read(_tangents);
        set => SetAttribute(ref _tangents, value, nameof(tangents));
    }

    public Color[] colors
    {
        get => Read(_colors);
        set => SetAttribute(ref _colors, value, nameof(colors));
    }

    public Color32[] colors32
    {
        get => Array.ConvertAll(Read(_colors), static c => (Color32)c);
        set => StoreAttribute(ref _colors, value is null ? [] : Array.ConvertAll(value, static c => (Color)c), nameof(colors32));
    }

    public Vector2[] uv { get => GetUv(0); set => SetUv(0, value); }

    public Vector2[] uv2 { get => GetUv(1); set => SetUv(1, value); }

    public Vector2[] uv3 { get => GetUv(2); set => SetUv(2, value); }

    public Vector2[] uv4 { get => GetUv(3); set => SetUv(3, value); }

    public Vector2[] uv5 { get => GetUv(4); set => SetUv(4, value); }

    public Vector2[] uv6 { get => GetUv(5); set => SetUv(5, value); }

    public Vector2[] uv7 { get => GetUv(6); set => SetUv(6, value); }

    public Vector2[] uv8 { get => GetUv(7); set => SetUv(7, value); }

    public BoneWeight[] boneWeights
    {
        get => Read(_boneWeights);
        set => SetAttribute(ref _boneWeights, value, nameof(boneWeights));
    }

    /// <summary>Per bone, the matrix from the mesh's space into the bone's space at the bind pose.</summary>
    public Matrix4x4[] bindposes
    {
        get => Read(_bindposes);
        set
        {
            _bindposes = value is null ? [] : (Matrix4x4[])value.Clone();
            Changed();
        }
    }

    /// <summary>The triangles of every submesh in order; setting it leaves one submesh.</summary>
    public int[] triangles
    {
        get
        {
            if (!CheckReadable()) return [];
            var all = new int[_submeshes.Sum(static s => s.Length)];
            int at = 0;
            foreach (int[] s in _submeshes)
            {
                s.CopyTo(all, at);
                at += s.Length;
            }
            return all;
        }
        set
        {
            if (!ValidIndices(value, 0)) return;
            _submeshes.Clear();
            _submeshes.Add(CopyOf<int>(value));
            RecalculateBounds();
            Changed();
        }
    }

    /// <summary>Bumped by every change; the window uploads a mesh whose version moved on.</summary>
    internal int Version { get; private set; } = 1;

    internal bool IsDynamic => _dynamic;

    /// <summary>The window's copy of this mesh, if it has one.</summary>
    internal IDisposable? GpuCopy { get; set; }

    internal ReadOnlySpan<Vector3> VertexData => _vertices;

    internal ReadOnlySpan<Vector3> NormalData => _normals;

    internal ReadOnlySpan<Color> ColorData => _colors;

    internal ReadOnlySpan<BoneWeight> BoneWeightData => _boneWeights;

    internal ReadOnlySpan<Matrix4x4> BindposeData => _bindposes;

    internal ReadOnlySpan<Vector4> UvData(int channel) => _uvs[channel];

    internal ReadOnlySpan<int> IndexData(int submesh) => _submeshes[submesh];

    [OverloadResolutionPriority(1)]
    public void SetVertices(Vector3[]? inVertices) => ReplaceVertices(inVertices);

    public void SetVertices(List<Vector3> inVertices) => ReplaceVertices(CollectionsMarshal.AsSpan(inVertices));

    public void SetNormals(List<Vector3> inNormals) => SetAttribute(ref _normals, CollectionsMarshal.AsSpan(inNormals), nameof(normals));

    public void SetTangents(List<Vector4> inTangents) => SetAttribute(ref _tangents, CollectionsMarshal.AsSpan(inTangents), nameof(tangents));

    public void SetColors(List<Color> inColors) => SetAttribute(ref _colors, CollectionsMarshal.AsSpan(inColors), nameof(colors));

    public void SetColors(List<Color32> inColors) => StoreAttribute(ref _colors, inColors.ConvertAll(static c => (Color)c).ToArray(), nameof(colors));

    public void SetBoneWeights(List<BoneWeight> weights) => SetAttribute(ref _boneWeights, CollectionsMarshal.AsSpan(weights), nameof(boneWeights));

    public void SetUVs(int channel, List<Vector2> uvs) => SetUvChannel(channel, Widen(CollectionsMarshal.AsSpan(uvs)), 2);

    public void SetUVs(int channel, List<Vector3> uvs) => SetUvChannel(channel, Widen(CollectionsMarshal.AsSpan(uvs)), 3);

    public void SetUVs(int channel, List<Vector4> uvs) => SetUvChannel(channel, CopyOf(CollectionsMarshal.AsSpan(uvs)), 4);

    [OverloadResolutionPriority(1)]
    public void SetUVs(int channel, Vector2[] uvs) => SetUvChannel(channel, Widen(uvs), 2);

    public void GetVertices(List<Vector3> results) => Fill(results, _vertices);

    public void GetNormals(List<Vector3> results) => Fill(results, _normals);

    public void GetTangents(List<Vector4> results) => Fill(results, _tangents);

    public void GetColors(List<Color> results) => Fill(results, _colors);

    public void GetUVs(int channel, List<Vector2> results)
    {
        if (!ValidChannel(channel)) return;
        results.Clear();
        if (!CheckReadable()) return;
        foreach (Vector4 v in _uvs[channel]) results.Add(new Vector2(v.x, v.y));
    }

    public void GetUVs(int channel, List<Vector3> results)
    {
        if (!ValidChannel(channel)) return;
        results.Clear();
        if (!CheckReadable()) return;
        foreach (Vector4 v in _uvs[channel]) results.Add(new Vector3(v.x, v.y, v.z));
    }

    public void GetUVs(int channel, List<Vector4> results)
    {
        if (!ValidChannel(channel)) return;
        Fill(results, _uvs[channel]);
    }

    /// <summary>How many components the channel was last given (0 when empty, else 2, 3 or 4).</summary>
    public int GetUVDimension(int channel) => ValidChannel(channel) ? _uvDimensions[channel] : 0;

    public int[] GetTriangles(int submesh) => ValidSubmesh(submesh) && CheckReadable() ? (int[])_submeshes[submesh].Clone() : [];

    public void GetTriangles(List<int> results, int submesh)
    {
        results.Clear();
        if (ValidSubmesh(submesh) && CheckReadable()) results.AddRange(_submeshes[submesh]);
    }

    public int[] GetIndices(int submesh) => GetTriangles(submesh);

    public uint GetIndexCount(int submesh) => ValidSubmesh(submesh) ? (uint)_submeshes[submesh].Length : 0u;

    [OverloadResolutionPriority(1)]
    public void SetTriangles(int[] triangles, int submesh, bool calculateBounds = true, int baseVertex = 0) =>
        SetSubmesh(triangles, submesh, calculateBounds, baseVertex);

    public void SetTriangles(List<int> triangles, int submesh, bool calculateBounds = true, int baseVertex = 0) =>
        SetSubmesh(CollectionsMarshal.AsSpan(triangles), submesh, calculateBounds, baseVertex);

    public void SetIndices(int[] indices, int submesh, bool calculateBounds = true) => SetSubmesh(indices, submesh, calculateBounds, 0);

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            _bounds = default;
            return;
        }
        // The vector types order NaN and signed zeros as MathF does, so the box comes out the same.
        ReadOnlySpan<System.Numerics.Vector3> points = MemoryMarshal.Cast<Vector3, System.Numerics.Vector3>(_vertices);
        System.Numerics.Vector3 low = points[0], high = points[0];
        foreach (System.Numerics.Vector3 point in points)
        {
            low = System.Numerics.Vector3.Min(low, point);
            high = System.Numerics.Vector3.Max(high, point);
        }
        Vector3 min = new(low.X, low.Y, low.Z), max = new(high.X, high.Y, high.Z);
        _bounds = new Bounds((min + max) * 0.5f, max - min);
    }

    /// <summary>Per vertex, the area-weighted normals of the triangles that use it (front faces clockwise).</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[_vertices.Length];
        foreach (int[] tris in _submeshes)
        {
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                Vector3 face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                sums[a] += face;
                sums[b] += face;
                sums[c] += face;
            }
        }
        for (int i = 0; i < sums.Length; i++) sums[i] = sums[i].normalized;
        _normals = sums;
        Changed();
    }

    /// <summary>Tangents along the first texture coordinate's u, with w giving the side of the bitangent.</summary>
    public void RecalculateTangents()
    {
        Vector4[] uv0 = _uvs[0];
        if (uv0.Length != _vertices.Length || _normals.Length != _vertices.Length)
        {
            Debug.LogError($"Mesh {name}: tangents need normals and a first texture coordinate for every vertex.", this);
            return;
        }
        var tan = new Vector3[_vertices.Length];
        var bitan = new Vector3[_vertices.Length];
        foreach (int[] tris in _submeshes)
        {
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                Vector3 e1 = _vertices[b] - _vertices[a], e2 = _vertices[c] - _vertices[a];
                float du1 = uv0[b].x - uv0[a].x, dv1 = uv0[b].y - uv0[a].y;
                float du2 = uv0[c].x - uv0[a].x, dv2 = uv0[c].y - uv0[a].y;
                float det = du1 * dv2 - du2 * dv1;
                if (MathF.Abs(det) < 1e-12f) continue;
                float r = 1f / det;
                Vector3 sdir = (e1 * dv2 - e2 * dv1) * r;
                Vector3 tdir = (e2 * du1 - e1 * du2) * r;
                foreach (int i in (ReadOnlySpan<int>)[a, b, c])
                {
                    tan[i] += sdir;
                    bitan[i] += tdir;
                }
            }
        }
        var result = new Vector4[_vertices.Length];
        for (int i = 0; i < result.Length; i++)
        {
            Vector3 n = _normals[i];
            Vector3 t = (tan[i] - n * Vector3.Dot(n, tan[i])).normalized;
            float w = Vector3.Dot(Vector3.Cross(n, t), bitan[i]) < 0f ? -1f : 1f;
            result[i] = new Vector4(t.x, t.y, t.z, w);
        }
        _tangents = result;
        Changed();
    }

    /// <summary>Kept for callers that tidy meshes; the layout is already what drawing needs.</summary>
    public void Optimize()
    {
    }

    /// <summary>Asks the window to keep this mesh in buffers meant for frequent updates.</summary>
    public void MarkDynamic() => _dynamic = true;

    /// <summary>Uploads the mesh now when a window is open; afterwards the CPU copy can no longer be read when asked.</summary>
    public void UploadMeshData(bool markNoLongerReadable)
    {
        RenderPipeline.Device.Upload(this);
        if (markNoLongerReadable) _readable = false;
    }

    public void Clear(bool keepVertexLayout = true)
    {
        _spares.Clear();
        SetAside(ref _vertices);
        SetAside(ref _normals);
        SetAside(ref _tangents);
        SetAside(ref _colors);
        for (int i = 0; i < UvChannelCount; i++) SetAside(ref _uvs[i]);
        Array.Clear(_uvDimensions);
        foreach (ref int[] indices in CollectionsMarshal.AsSpan(_submeshes)) SetAside(ref indices);
        _submeshes.Clear();
        _submeshes.Add([]);
        SetAside(ref _boneWeights);
        _bounds = default;
        Changed();
    }

    internal override void DestroyCore()
    {
        ReleaseGpuCopy();
        base.DestroyCore();
    }

    internal void ReleaseGpuCopy()
    {
        GpuCopy?.Dispose();
        GpuCopy = null;
    }

    private static Vector4[][] NewUvChannels()
    {
        var channels = new Vector4[UvChannelCount][];
        for (int i = 0; i < UvChannelCount; i++) channels[i] = [];
        return channels;
    }

    private void Changed() => Version++;

    private void SetAside<T>(ref T[] data)
    {
        if (data.Length > 0) _spares.Add(data);
        data = [];
    }

    /// <summary>An array of <paramref name="length"/> for this mesh to keep, to be filled whole by the caller.</summary>
    private T[] NewArray<T>(int length)
    {
        if (length == 0) return [];
        for (int i = 0; i < _spares.Count; i++)
        {
            if (_spares[i] is not T[] spare || spare.Length != length) continue;
            _spares[i] = _spares[^1];
            _spares.RemoveAt(_spares.Count - 1);
            return spare;
        }
        return new T[length];
    }

    private T[] CopyOf<T>(ReadOnlySpan<T> data)
    {
        T[] copy = NewArray<T>(data.Length);
        data.CopyTo(copy);
        return copy;
    }

    private T[] Read<T>(T[] data) => CheckReadable() ? (T[])data.Clone() : [];

    private void Fill<T>(List<T> results, T[] data)
    {
        results.Clear();
        if (CheckReadable()) results.AddRange(data);
    }

    private bool CheckReadable()
    {
        if (_readable) return true;
        Debug.LogError($"Mesh {name} is not readable: its data was uploaded with markNoLongerReadable.", this);
        return false;
    }

    private void ReplaceVertices(ReadOnlySpan<Vector3> next)
    {
        int highest = -1;
        foreach (int[] indices in _submeshes)
        {
            if (indices.Length > 0) highest = Math.Max(highest, indices.Max());
        }
        if (highest >= next.Length)
        {
            Debug.LogError($"Mesh {name}: the triangles use vertex {highest}, but only {next.Length} vertices were given; the vertices stay as they were.", this);
            return;
        }
        if (next.Length != _vertices.Length)
        {
            Resize(ref _normals, next.Length);
            Resize(ref _tangents, next.Length);
            Resize(ref _colors, next.Length);
            Resize(ref _boneWeights, next.Length);
            for (int i = 0; i < UvChannelCount; i++) Resize(ref _uvs[i], next.Length);
        }
        _vertices = CopyOf(next);
        RecalculateBounds();
        Changed();
    }

    private static void Resize<T>(ref T[] data, int count)
    {
        if (data.Length != 0) Array.Resize(ref data, count);
    }

    private void SetAttribute<T>(ref T[] field, ReadOnlySpan<T> value, string what)
    {
        if (FitsVertices(value.Length, what)) Store(ref field, CopyOf(value));
    }

    /// <summary>As <see cref="SetAttribute{T}"/>, for an array made for this mesh, which keeps it.</summary>
    private void StoreAttribute<T>(ref T[] field, T[] owned, string what)
    {
        if (FitsVertices(owned.Length, what)) Store(ref field, owned);
    }

    private void Store<T>(ref T[] field, T[] owned)
    {
        field = owned;
        Changed();
    }

    private bool FitsVertices(int count, string what)
    {
        if (count == 0 || count == _vertices.Length) return true;
        Debug.LogError($"Mesh {name}: {what} has {count} entries for {_vertices.Length} vertices; it is not set.", this);
        return false;
    }

    private Vector4[] Widen(ReadOnlySpan<Vector2> uvs)
    {
        Vector4[] wide = NewArray<Vector4>(uvs.Length);
        for (int i = 0; i < uvs.Length; i++) wide[i] = new Vector4(uvs[i].x, uvs[i].y);
        return wide;
    }

    private Vector4[] Widen(ReadOnlySpan<Vector3> uvs)
    {
        Vector4[] wide = NewArray<Vector4>(uvs.Length);
        for (int i = 0; i < uvs.Length; i++) wide[i] = new Vector4(uvs[i].x, uvs[i].y, uvs[i].z);
        return wide;
    }

    private Vector2[] GetUv(int channel)
    {
        if (!CheckReadable()) return [];
        return Array.ConvertAll(_uvs[channel], static v => new Vector2(v.x, v.y));
    }

    private void SetUv(int channel, Vector2[]? value) => SetUvChannel(channel, Widen(value), 2);

    /// <summary>Keeps <paramref name="value"/>, which the caller made for this mesh.</summary>
    private void SetUvChannel(int channel, Vector4[] value, int dimension)
    {
        if (!ValidChannel(channel)) return;
        Vector4[] field = _uvs[channel];
        StoreAttribute(ref field, value, UvChannelNames[channel]);
        if (!ReferenceEquals(field, _uvs[channel]))
        {
            _uvs[channel] = field;
            _uvDimensions[channel] = field.Length == 0 ? 0 : dimension;
        }
    }

    private void SetSubmesh(ReadOnlySpan<int> indices, int submesh, bool calculateBounds, int baseVertex)
    {
        if (!ValidSubmesh(submesh)) return;
        int[] shifted = CopyOf(indices);
        if (baseVertex != 0)
        {
            for (int i = 0; i < shifted.Length; i++) shifted[i] += baseVertex;
        }
        if (!ValidIndices(shifted, submesh)) return;
        _submeshes[submesh] = shifted;
        if (calculateBounds) RecalculateBounds();
        Changed();
    }

    private bool ValidIndices(int[]? indices, int submesh)
    {
        if (indices is null)
        {
            Debug.LogError($"Mesh {name}: the triangles of submesh {submesh} are null; they stay as they were.", this);
            return false;
        }
        if (indices.Length % 3 != 0)
        {
            Debug.LogError($"Mesh {name}: {indices.Length} triangle indices for submesh {submesh} are not a multiple of 3; they are not set.", this);
            return false;
        }
        // With no vertices the range would be empty, and an empty range lets every index through.
        int outside = _vertices.Length == 0 ? (indices.Length > 0 ? 0 : -1) : indices.AsSpan().IndexOfAnyExceptInRange(0, _vertices.Length - 1);
        if (outside < 0) return true;
        Debug.LogError($"Mesh {name}: triangle index {indices[outside]} of submesh {submesh} is outside its {_vertices.Length} vertices; the triangles are not set.", this);
        return false;
    }

    private bool ValidSubmesh(int submesh)
    {
        if (submesh >= 0 && submesh < _submeshes.Count) return true;
        Debug.LogError($"Mesh {name} has no submesh {submesh} (it has {_submeshes.Count}).", this);
        return false;
    }

    private bool ValidChannel(int channel)
    {
        if (channel is >= 0 and < UvChannelCount) return true;
        Debug.LogError($"Mesh {name}: texture coordinate channel {channel} is outside 0..7.", this);
        return false;
    }
}
