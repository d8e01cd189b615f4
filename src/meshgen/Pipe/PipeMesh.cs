using Quorvanta.Meshes;

namespace Quorvanta.PipeMesh;

/// <summary>
/// A tube mesh along a <see cref="PipePath"/>: a ring of vertices round every point and two triangles per side between
/// neighbouring rings. It grows as the path appends points, and rings follow their points' changes; the writer's
/// attributes changed since the last write are what <see cref="WriteMesh"/> sends to <see cref="TargetMesh"/>.
/// </summary>
public class PipeMesh
{
    private const MeshProp RingProps = MeshProp.Verts | MeshProp.Norms | MeshProp.UV1s;

    public PipeMeshConfig Config { get; set; } = new();

    public PipePath? Path { get; set; }

    public List<PipeMeshRing> Rings { get; } = [];

    public MeshWriter MeshWriter { get; set; } = new();

    public Mesh? TargetMesh { get; set; }

    public int RingVertsCount { get; set; }

    /// <summary>Vertex indices handed out to rings so far.</summary>
    public int VertsAppointed { get; set; }

    /// <summary>Attributes changed in the writer and not yet written to <see cref="TargetMesh"/>.</summary>
    public MeshProp UnwrittenMeshProps { get; set; }

    public bool ManualRewrite => Config.manualRewrite;

    public float PathLength => Path?.Length ?? 0f;

    public void Setup(PipeMeshConfig config, PipePath? path)
    {
        CleanUp();
        Config = config;
        Path = path;
        RingVertsCount = config.ringVertsCount;
        if (path is null) return;
        foreach (PipePoint point in path) AppendRing(point);
        path.OnPointAppended -= AppendRing;
        path.OnPointAppended += AppendRing;
    }

    /// <summary>Drops the rings and empties the writer's lists, so a later set-up starts its vertices and triangles afresh.</summary>
    public void CleanUp()
    {
        if (Path is not null)
        {
            foreach (PipeMeshRing ring in Rings) ring.CleanUp();
            Rings.Clear();
            Path.OnPointAppended -= AppendRing;
        }
        VertsAppointed = 0;
        MeshWriter.Verts.Clear();
        MeshWriter.Norms.Clear();
        MeshWriter.UV1s.Clear();
        MeshWriter.Tris.Clear();
    }

    /// <summary>A ring for the point, given the next free vertex indices and joined to the ring before it; the mesh is not written here.</summary>
    public void AppendRing(PipePoint point)
    {
        var ring = new PipeMeshRing();
        ring.Setup(this, point);
        var indexes = new int[ring.VertsCount];
        for (int i = 0; i < indexes.Length; i++) indexes[i] = VertsAppointed + i;
        ring.AssignIndexes(indexes);
        Rings.Add(ring);
        VertsAppointed += ring.VertsCount;
        ConnectLastRing();
        WriteRing(ring);
    }

    /// <summary>Two triangles for every side between the last two rings, appended to the writer's triangles.</summary>
    public void ConnectLastRing()
    {
        if (Rings.Count < 2) return;
        int[] a = Rings[^2].Indexes!, b = Rings[^1].Indexes!;
        int n = RingVertsCount;
        List<int> tris = MeshWriter.Tris;
        for (int j = 0; j < n; j++)
        {
            int j1 = (j + 1) % n;
            tris.Add(a[j]);
            tris.Add(b[j]);
            tris.Add(a[j1]);
            tris.Add(a[j1]);
            tris.Add(b[j]);
            tris.Add(b[j1]);
        }
        UnwrittenMeshProps |= MeshProp.Tris;
    }

    /// <summary>Copies the ring's attributes named by <paramref name="props"/> (all three when none are given) into the writer.</summary>
    public void WriteRing(PipeMeshRing ring, MeshProp? props = null)
    {
        MeshProp written = props ?? RingProps;
        if (written.Contains(MeshProp.Verts)) WriteRingProp(ring, ring.Verts!, MeshWriter.Verts);
        if (written.Contains(MeshProp.Norms)) WriteRingProp(ring, ring.Norms!, MeshWriter.Norms);
        if (written.Contains(MeshProp.UV1s)) WriteRingProp(ring, ring.UV1s!, MeshWriter.UV1s);
        UnwrittenMeshProps |= written;
    }

    public void OnRingChanged(PipeMeshRing ring, MeshProp props)
    {
        WriteRing(ring, props);
        if (!Config.manualRewrite) WriteMesh();
    }

    /// <summary>Sends the attributes changed since the last write to the target mesh.</summary>
    public void WriteMesh()
    {
        if (!TargetMesh || UnwrittenMeshProps == 0) return;
        MeshWriter.Write(TargetMesh!, UnwrittenMeshProps);
        UnwrittenMeshProps = 0;
    }

    /// <summary>Puts each value of a ring's array at its vertex index in the writer list, growing the list to reach the ring's highest index.</summary>
    public void WriteRingProp<T>(PipeMeshRing ring, T[] ringArray, List<T> applierList)
    {
        if (ring.Indexes is not { } indexes)
        {
            Debug.LogError("Ring.Indexes not assigned. Can not write.");
            return;
        }
        int highest = indexes.Length == 0 ? -1 : indexes.Max();
        while (applierList.Count <= highest) applierList.Add(default!);
        for (int i = 0; i < RingVertsCount; i++)
        {
            if (i >= indexes.Length) Debug.LogError(string.Format("Ring.Indexes doesnt have enough assigned. Can not write vert #{0}", i));
            else if (indexes[i] < 0) Debug.LogError("ApplierIndex < 0");
            else applierList[indexes[i]] = ringArray[i];
        }
    }
}
