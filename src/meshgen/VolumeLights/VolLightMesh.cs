using Quorvanta.Meshes;

namespace Quorvanta;

/// <summary>Light filling the inside of a mesh, fading out over the softness beyond its surface.</summary>
public class VolLightMesh : AVolLight
{
    public Mesh? mesh;
    public MeshFilter? mf;

    private MeshDetail? _detail;

    public Mesh? Mesh => mf && mf!.sharedMesh ? mf.sharedMesh : mesh;

    /// <summary>Built from the mesh on first need and kept: a later change of the mesh is not seen.</summary>
    public MeshDetail? Detail => _detail ??= Mesh is { } m && m ? new MeshDetail(m) : null;

    public Bounds LocalBounds
    {
        get
        {
            if (Mesh is not { } m || !m) return default;
            Bounds b = m.bounds;
            b.extents += Vector3.one * softness;
            return b;
        }
    }

    protected override void Reset() => mf = GetComponent<MeshFilter>();

    internal override void Prepare()
    {
        base.Prepare();
        _ = Detail;
    }

    public override float GetValue(Vector3 pos)
    {
        if (Detail is not { } detail) return 0f;
        Vector3 p = ToLocal(pos);
        if (!LocalBounds.Contains(p)) return 0f;
        if (!detail.GetDistanceSqr(p, -1f, out float distanceSqr, out bool outside, out _)) return 0f;
        if (!outside) return 1f;
        return softness <= 0f ? 0f : Mathf.Clamp01(1f - MathF.Sqrt(distanceSqr) / softness);
    }

    public override Bounds GetLocalBounds() => LocalBounds;
}
