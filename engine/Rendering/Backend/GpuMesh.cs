using Raylib_cs;

namespace Velocrant.Engine;

/// <summary>
/// The window's copy of a mesh: one native mesh per submesh, holding only the vertices that submesh uses
/// (16-bit indices; a submesh of more than 65535 vertices is drawn without indices). Positions and normals
/// are mirrored on the way. Mirroring the camera with the scene leaves the picture as it was, so faces still
/// wind clockwise on screen: each triangle's last two corners are swapped for the window's counter-clockwise rule.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int MaxIndexedVertices = ushort.MaxValue;

    private Raylib_cs.Mesh[] _parts = [];
    private bool _disposed;

    public int Version { get; private set; }

    /// <summary>How many times the mesh was copied over.</summary>
    public int Loads { get; private set; }

    public bool IsLive => !_disposed;

    public int PartCount => _parts.Length;

    public ref Raylib_cs.Mesh Part(int submesh) => ref _parts[submesh];

    /// <summary>Makes or refreshes the copy of <paramref name="mesh"/>; buffers of the same layout are updated in place.</summary>
    public void Load(Mesh mesh)
    {
        int count = mesh.subMeshCount;
        if (_parts.Length != count)
        {
            Unload();
            _parts = new Raylib_cs.Mesh[count];
        }
        for (int s = 0; s < count; s++)
        {
            PartData data = PartData.Of(mesh, s);
            ref Raylib_cs.Mesh part = ref _parts[s];
            if (part.VaoId != 0 && data.Fits(part)) data.Update(part);
            else
            {
                if (part.VaoId != 0) Raylib.UnloadMesh(part);
                part = data.Upload(mesh.IsDynamic);
            }
        }
        Version = mesh.Version;
        Loads++;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Unload();
    }

    private void Unload()
    {
        foreach (Raylib_cs.Mesh part in _parts)
        {
            if (part.VaoId != 0) Raylib.UnloadMesh(part);
        }
        _parts = [];
    }

    /// <summary>The arrays of one submesh as the native side wants them.</summary>
    private sealed class PartData
    {
        public float[] Positions = [];
        public float[] Normals = [];
        public float[] Uv0 = [];
        public float[]? Uv1;
        public byte[]? Colors;
        public ushort[]? Indices;
        public int VertexCount;
        public int TriangleCount;

        public static PartData Of(Mesh mesh, int submesh)
        {
            ReadOnlySpan<int> indices = mesh.IndexData(submesh);
            var map = new int[mesh.vertexCount];
            Array.Fill(map, -1);
            var used = new List<int>();
            foreach (int i in indices)
            {
                if (map[i] >= 0) continue;
                map[i] = used.Count;
                used.Add(i);
            }
            var data = new PartData { TriangleCount = indices.Length / 3 };
            var wound = new int[indices.Length];
            for (int k = 0; k + 2 < indices.Length; k += 3)
            {
                wound[k] = indices[k];
                wound[k + 1] = indices[k + 2];
                wound[k + 2] = indices[k + 1];
            }
            int[] order;
            if (used.Count <= MaxIndexedVertices)
            {
                order = used.ToArray();
                data.Indices = new ushort[wound.Length];
                for (int k = 0; k < wound.Length; k++) data.Indices[k] = (ushort)map[wound[k]];
            }
            else
            {
                order = wound;
            }
            data.Fill(mesh, order);
            return data;
        }

        public bool Fits(in Raylib_cs.Mesh part)
        {
            if (part.VertexCount != VertexCount || part.TriangleCount != TriangleCount) return false;
            if ((part.Colors != null) != (Colors is not null) || (part.TexCoords2 != null) != (Uv1 is not null)) return false;
            if ((part.Indices != null) != (Indices is not null)) return false;
            return Indices is null || new ReadOnlySpan<ushort>(part.Indices, Indices.Length).SequenceEqual(Indices);
        }

        public void Update(in Raylib_cs.Mesh part)
        {
            Write(part, 0, Positions, part.Vertices);
            Write(part, 1, Uv0, part.TexCoords);
            Write(part, 2, Normals, part.Normals);
            if (Colors is not null)
            {
                Colors.CopyTo(new Span<byte>(part.Colors, Colors.Length));
                fixed (byte* p = Colors) Raylib.UpdateMeshBuffer(part, 3, p, Colors.Length, 0);
            }
            if (Uv1 is not null) Write(part, 5, Uv1, part.TexCoords2);
        }

        public Raylib_cs.Mesh Upload(bool dynamic)
        {
            var part = new Raylib_cs.Mesh
            {
                VertexCount = VertexCount,
                TriangleCount = TriangleCount,
                Vertices = Native(Positions),
                Normals = Native(Normals),
                TexCoords = Native(Uv0),
                TexCoords2 = Uv1 is null ? null : Native(Uv1),
                Colors = Colors is null ? null : Native(Colors),
                Indices = Indices is null ? null : Native(Indices),
            };
            if (VertexCount > 0) Raylib.UploadMesh(ref part, dynamic);
            return part;
        }

        private void Fill(Mesh mesh, int[] order)
        {
            VertexCount = order.Length;
            ReadOnlySpan<Vector3> vertices = mesh.VertexData;
            ReadOnlySpan<Vector3> normals = mesh.NormalData;
            ReadOnlySpan<Vector4> uv0 = mesh.UvData(0);
            ReadOnlySpan<Vector4> uv1 = mesh.UvData(1);
            ReadOnlySpan<Color> colors = mesh.ColorData;
            Positions = new float[order.Length * 3];
            Normals = new float[order.Length * 3];
            Uv0 = new float[order.Length * 2];
            if (uv1.Length > 0) Uv1 = new float[order.Length * 2];
            if (colors.Length > 0) Colors = new byte[order.Length * 4];
            for (int k = 0; k < order.Length; k++)
            {
                int v = order[k];
                Vector3 p = vertices[v];
                Positions[k * 3] = p.x;
                Positions[k * 3 + 1] = p.y;
                Positions[k * 3 + 2] = -p.z;
                if (normals.Length > 0)
                {
                    Vector3 n = normals[v];
                    Normals[k * 3] = n.x;
                    Normals[k * 3 + 1] = n.y;
                    Normals[k * 3 + 2] = -n.z;
                }
                if (uv0.Length > 0)
                {
                    Uv0[k * 2] = uv0[v].x;
                    Uv0[k * 2 + 1] = uv0[v].y;
                }
                if (Uv1 is not null)
                {
                    Uv1[k * 2] = uv1[v].x;
                    Uv1[k * 2 + 1] = uv1[v].y;
                }
                if (Colors is not null)
                {
                    Color32 c = colors[v];
                    Colors[k * 4] = c.r;
                    Colors[k * 4 + 1] = c.g;
                    Colors[k * 4 + 2] = c.b;
                    Colors[k * 4 + 3] = c.a;
                }
            }
        }

        private static void Write(in Raylib_cs.Mesh part, int buffer, float[] values, float* native)
        {
            values.CopyTo(new Span<float>(native, values.Length));
            fixed (float* p = values) Raylib.UpdateMeshBuffer(part, buffer, p, values.Length * sizeof(float), 0);
        }

        /// <summary>A copy in native memory from the native allocator, so unloading the mesh frees it.</summary>
        private static T* Native<T>(T[] values) where T : unmanaged
        {
            var memory = (T*)Raylib.MemAlloc((uint)Math.Max(1, values.Length * sizeof(T)));
            values.CopyTo(new Span<T>(memory, values.Length));
            return memory;
        }
    }
}
