using Quorvanta.Pathing;

namespace Quorvanta.Shadows;

/// <summary>
/// A drawer that shares one mesh with every cached drawer of an identical outline, holes and winding, through a
/// static cache keyed by a hash of them; the shared mesh is destroyed with its last user. Main thread only.
/// </summary>
public class CachedMeshDrawer : SimpleMeshDrawer
{
    public static readonly Dictionary<long, Mesh> CachedDict = [];
    public static readonly Dictionary<Mesh, HashSet<CachedMeshDrawer>> UsersDict = new(ReferenceEqualityComparer.Instance);

    public override void Bake()
    {
        ClearBaked();
        if (TryGet(this) is { } cached)
        {
            bakedMesh = cached;
            if (MF is { } mf) mf.sharedMesh = cached;
        }
        else
        {
            base.Bake();
            if (!bakedMesh) return;
        }
        Register(this, bakedMesh!);
    }

    public override void ClearBaked()
    {
        if (!bakedMesh) return;
        Release(this, bakedMesh!);
        bakedMesh = null;
    }

    public override Mesh? DoBake()
    {
        Mesh? mesh = base.DoBake();
        if (mesh) Cache(this, mesh!);
        return mesh;
    }

    /// <summary>The key of the drawer's current outline, holes and winding, in wrapping 64-bit arithmetic.</summary>
    public static long GetDictKey(CachedMeshDrawer drawer)
    {
        unchecked
        {
            long h = drawer.reverseTriangles ? 1 : 0;
            if (drawer.path?.points is { } points) h = AddHash(h, Hash(points));
            foreach (LinearPath hole in drawer.holes ?? [])
            {
                // Holes hashing to 0, empty ones among them, leave the key as it is.
                long k = Hash(hole?.points);
                if (k != 0) h = AddHash(h, k);
            }
            return h;
        }
    }

    public static long Hash(IEnumerable<Vector3>? points)
    {
        long h = 0;
        foreach (Vector3 p in points ?? [])
        {
            int e = CoordinateHash(p.x) ^ (CoordinateHash(p.y) << 2) ^ (CoordinateHash(p.z) >> 2);
            h = AddHash(h, e);
        }
        return h;
    }

    public static long AddHash(long h0, long h2) => unchecked(h0 * 31 + h2);

    /// <summary>The float's bits, with both zeros alike and every NaN as positive infinity.</summary>
    private static int CoordinateHash(float f) =>
        f == 0f ? 0 : float.IsNaN(f) ? BitConverter.SingleToInt32Bits(float.PositiveInfinity) : BitConverter.SingleToInt32Bits(f);

    /// <summary>The cached mesh of the drawer's key; an entry whose mesh was destroyed elsewhere is dropped.</summary>
    public static Mesh? TryGet(CachedMeshDrawer drawer)
    {
        long key = GetDictKey(drawer);
        if (!CachedDict.TryGetValue(key, out Mesh? mesh)) return null;
        if (mesh) return mesh;
        CachedDict.Remove(key);
        return null;
    }

    public static void Cache(CachedMeshDrawer drawer, Mesh mesh) => CachedDict[GetDictKey(drawer)] = mesh;

    public static void Register(CachedMeshDrawer drawer, Mesh mesh)
    {
        if (!UsersDict.TryGetValue(mesh, out HashSet<CachedMeshDrawer>? users))
        {
            users = new HashSet<CachedMeshDrawer>(ReferenceEqualityComparer.Instance);
            UsersDict[mesh] = users;
        }
        users.Add(drawer);
    }

    /// <summary>
    /// Takes the drawer off the mesh's users; the last one out removes the cache entry under its current key, when
    /// that is this mesh, and destroys the mesh.
    /// </summary>
    public static void Release(CachedMeshDrawer drawer, Mesh mesh)
    {
        if (UsersDict.TryGetValue(mesh, out HashSet<CachedMeshDrawer>? users))
        {
            users.Remove(drawer);
            if (users.Count > 0) return;
            UsersDict.Remove(mesh);
        }
        long key = GetDictKey(drawer);
        if (CachedDict.TryGetValue(key, out Mesh? cached) && ReferenceEquals(cached, mesh))
        {
            CachedDict.Remove(key);
            DestroyImmediate(mesh);
        }
    }
}
