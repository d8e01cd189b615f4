namespace Quorvanta.Shadows;

/// <summary>
/// Bakes one flat mesh with the outline of the shadow its targets cast along the light onto the horizontal plane
/// through the maker, a cheap stand-in for real-time shadows; the maker owns the mesh and shows it with its own material.
/// </summary>
public class ShadowMeshMaker : Behaviour
{
    // The slot of the shared list the filters of a bake go into; no other user of the cached lists takes it.
    private const int FilterListSlot = 0x5AD0;

    public GameObject[] targets = [];
    public int resolution = 128;
    /// <summary>Added to every baked vertex in the maker's space, lifting the shadow off the ground.</summary>
    public Vector3 offset = new(0f, 0.05f, 0f);
    public bool bakeOnStart;
    public bool disableOriginalCastShadow = true;

    [EditorField]
    private MeshFilter? _mf;

    public MeshFilter? MF => this.AutoGetAndCache(ref _mf, includeInactive: true);

    public Mesh? BakedMesh { get; set; }

    protected override void Reset() => MeshParts.Ensure(gameObject);

    protected override void Start()
    {
        if (bakeOnStart) Bake();
    }

    protected override void OnDestroy() => ClearBaked();

    /// <summary>Bakes along the first active light's forward direction, or (1, −1, 1) without a light.</summary>
    public void Bake()
    {
        Light? light = FindObjectOfType<Light>();
        Bake(light ? light!.transform.forward : new Vector3(1f, -1f, 1f));
    }

    public void Bake(Vector3 direction)
    {
        if (!ShadowMeshMakerUtils.CheckResolution(resolution, this)) return;
        ClearBaked();
        var plane = new Plane(Vector3.up, transform.position);
        var renderers = new List<MeshRenderer>();
        foreach (GameObject target in targets)
        {
            if (!target) continue;
            foreach (MeshRenderer r in target.GetComponentsInChildren<MeshRenderer>(true))
            {
                // The maker's own shadow mesh must never cast into itself.
                if (r.enabled && r.transform != transform && !r.transform.IsChildOf(transform)) renderers.Add(r);
            }
        }
        List<MeshFilter> filters = renderers.Select(static r => r.GetComponent<MeshFilter>()).Where(static f => f).Select(static f => f!).ToCachedList(FilterListSlot);

        Mesh baked = ShadowMeshMakerUtils.Bake(this, resolution, direction, plane, filters)!;
        baked.name = $"baked_shadow_mesh_{name}_{Time.frameCount}";
        BakedMesh = baked;
        if (MF is { } mf) mf.sharedMesh = baked;

        if (disableOriginalCastShadow && Application.isPlaying)
        {
            foreach (MeshRenderer r in renderers) r.shadowCastingMode = ShadowCastingMode.Off;
        }
    }

    public void ClearBaked()
    {
        if (BakedMesh) DestroyImmediate(BakedMesh);
        BakedMesh = null;
    }
}
