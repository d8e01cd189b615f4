namespace Quorvanta.GridMeshGround;

/// <summary>Shows and collides with a terraced ground's mesh, replacing the previous one the builder made.</summary>
public class GMGHub : Behaviour
{
    public MeshFilter? mf;
    public MeshRenderer? mr;
    public MeshCollider? mc;
    public GMGBuilder? builder;

    protected override void Reset() => GetComps();

    /// <summary>Gives the mesh to the filter and the collider; a shown mesh the builder made is destroyed first.</summary>
    public void SetMesh(Mesh m)
    {
        Mesh? old = mf && mf!.sharedMesh ? mf.sharedMesh : mc ? mc!.sharedMesh : null;
        if (GMGBuilder.IsMeshFromBuilder(old)) DestroyImmediate(old);
        if (mf) mf!.sharedMesh = m;
        if (mc) mc!.sharedMesh = m;
    }

    public void GetComps()
    {
        mf = GetComponentInChildren<MeshFilter>();
        mr = GetComponentInChildren<MeshRenderer>();
        mc = GetComponentInChildren<MeshCollider>();
        builder = GetComponentInChildren<GMGBuilder>();
    }

    /// <summary>Finds the parts, or makes a "root"/"ground" child that shows and collides, and a builder.</summary>
    public void Setup()
    {
        GetComps();
        if (!mf && !mr && !mc)
        {
            GameObject ground = Child(Child(gameObject, "root"), "ground");
            mf = ground.AddComponent<MeshFilter>();
            mr = ground.AddComponent<MeshRenderer>();
            mc = ground.AddComponent<MeshCollider>();
        }
        if (!builder) builder = gameObject.AddComponent<GMGBuilder>();
    }

    private static GameObject Child(GameObject parent, string name)
    {
        if (parent.transform.Find(name) is { } found) return found.gameObject;
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        return child;
    }
}
