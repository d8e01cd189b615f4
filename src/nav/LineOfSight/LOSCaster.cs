using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorvanta;

/// <summary>
/// What a viewer sees inside a flat vision cone: rays fanned over the cone, each cut at the first obstruction and
/// tested for targets on its visible stretch, baked into a fan or a strip of quads that can be drawn every frame.
/// </summary>
public class LOSCaster : Behaviour
{
    private const float DegreesToArc = 0.017453292f;

    public ConeData cone = new(30f, 8f);
    /// <summary>Far-arc length covered by one ray.</summary>
    public float arcLengthPerRay = 1f;
    /// <summary>Layers that block sight; nothing blocks when empty.</summary>
    public LayerMask obstructionMask;
    /// <summary>Layers that count as targets; nothing is looked for when empty.</summary>
    public LayerMask targetMask;
    public QueryTriggerInteraction castQuery = QueryTriggerInteraction.Ignore;
    public MeshType meshType = MeshType.Fan;
    /// <summary>Bake in this object's space and draw with its transform.</summary>
    public bool localMesh = true;
    public bool autoRender;
    public Material? material;

    // Kept between bakes, so baking every frame allocates only the cast itself.
    private readonly List<Vector3> verts = new(8);
    private readonly List<Vector3> norms = new(8);
    private readonly List<Vector2> uvs = new(8);
    private readonly List<Vector2> uvs2 = new(8);
    private readonly List<int> tris = new(16);
    // The fan rim's texture coordinates follow from the sweep ratios alone, which stay the same from bake to bake.
    private float[] _rimRatios = [];
    private Vector2[] _rimUvs = [];

    public Mesh? mesh { get; private set; }

    public LOSCastData? lastCastData { get; private set; }

    /// <summary>Shortens the reach to cone distance × (1 − reduction), the factor kept in [0, 1].</summary>
    public float coneDistanceReduction { get; set; }

    /// <summary>A new cast from that pose; the caster itself is not changed.</summary>
    // Inlined into a small caller, the ray loop would use up the inliner's room and leave the vector math as calls.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public LOSCastData Cast(Vector3 position, Vector3 direction, Vector3 up)
    {
        direction = direction.normalized;
        up = up.normalized;
        float reach = cone.distance * Mathf.Clamp01(1f - coneDistanceReduction);
        float count = arcLengthPerRay > 0f ? MathF.Ceiling(cone.angle * cone.distance * DegreesToArc / arcLengthPerRay) : 0f;
        // Without a ray to spread (no arc, or no length per ray) a single line looks straight ahead.
        int rays = count >= 1f ? (int)count : 0;
        var lines = new LOSLine[rays + 1];
        // One turn per ray from the first edge, instead of a fresh rotation for every ray.
        float firstAngle = rays == 0 ? 0f : -0.5f * cone.angle;
        Quaternion step = Quaternion.AngleAxis(rays == 0 ? 0f : cone.angle / rays, up);
        Vector3 ray = Quaternion.AngleAxis(firstAngle, up) * (direction * reach);
        for (int i = 0; i <= rays; i++)
        {
            float sweepRatio = rays == 0 ? 0.5f : (float)i / rays;
            lines[i] = CastLine(position, ray, sweepRatio, reach);
            ray = step * ray;
        }
        return new LOSCastData { position = position, direction = direction, up = up, coneData = cone, lines = lines };
    }

    public void CastAndBake(Vector3 position, Vector3 direction, Vector3 up)
    {
        lastCastData = Cast(position, direction, up);
        UpdateMesh(lastCastData);
    }

    /// <summary>Rebuilds <see cref="mesh"/> from a cast, in place once the mesh exists.</summary>
    public void UpdateMesh(LOSCastData castData)
    {
        int lines = castData.lines.Length;
        bool fan = meshType == MeshType.Fan;
        int vertexCount = lines == 0 ? 0 : fan ? lines + 1 : 2 * lines;
        int indexCount = lines == 0 ? 0 : (fan ? 3 : 6) * (lines - 1);
        Refill(norms, vertexCount).Fill(castData.up);
        var geometry = new Geometry(Refill(verts, vertexCount), Refill(uvs, vertexCount), Refill(uvs2, vertexCount), Refill(tris, indexCount));
        if (lines > 0)
        {
            if (fan) BuildFan(castData, geometry);
            else BuildQuads(castData, geometry);
        }
        if (localMesh)
        {
            Matrix4x4 toLocal = transform.worldToLocalMatrix;
            foreach (ref Vector3 vertex in geometry.Vertices) vertex = toLocal.MultiplyPoint3x4(vertex);
        }
        if (mesh) mesh!.Clear();
        else mesh = new Mesh { name = "line-of-sight-generated-" + Time.time.ToString(CultureInfo.InvariantCulture) };
        mesh.SetVertices(verts);
        mesh.SetNormals(norms);
        mesh.SetUVs(0, uvs);
        mesh.SetUVs(1, uvs2);
        // The vertices just set the bounds.
        mesh.SetTriangles(tris, 0, calculateBounds: false);
    }

    /// <summary>Draws the baked mesh for this frame on this object's layer.</summary>
    public void Render()
    {
        if (!mesh) return;
        Matrix4x4 matrix = localMesh ? transform.localToWorldMatrix : Matrix4x4.identity;
        Graphics.DrawMesh(mesh!, matrix, material!, gameObject.layer);
    }

    protected override void Update()
    {
        if (autoRender) Render();
    }

    protected override void OnDestroy()
    {
        if (mesh) DestroyImmediate(mesh!);
        mesh = null;
    }

    private LOSLine CastLine(Vector3 position, Vector3 ray, float sweepRatio, float reach)
    {
        var line = new LOSLine { angle = (sweepRatio - 0.5f) * cone.angle, sweepRatio = sweepRatio, start = position, farEnd = position + ray };
        if (obstructionMask != 0)
            line.isHitObstruct = Physics.Linecast(line.start, line.farEnd, out line.hitObstruct, obstructionMask, castQuery);
        (line.nearEnd, line.nearDistance) = line.isHitObstruct ? (line.hitObstruct.point, line.hitObstruct.distance) : (line.farEnd, reach);
        // Cast only over the visible stretch: a target behind an obstruction is not seen.
        if (targetMask != 0)
            line.isHitTarget = Physics.Linecast(line.start, line.nearEnd, out line.hitTarget, targetMask, castQuery);
        return line;
    }

    /// <summary>The part of the full cone distance a line sees, for the second texture channel.</summary>
    private static float SeenRatio(LOSCastData castData, LOSLine line) =>
        castData.coneData.distance > 0f ? line.nearDistance / castData.coneData.distance : 0f;

    /// <summary>The emptied buffer at its new size, for the bake to write every entry of.</summary>
    private static Span<T> Refill<T>(List<T> buffer, int count)
    {
        buffer.Clear();
        CollectionsMarshal.SetCount(buffer, count);
        return CollectionsMarshal.AsSpan(buffer);
    }

    private void BuildFan(LOSCastData castData, Geometry geometry)
    {
        geometry.SetVertex(0, castData.position, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        LOSLine[] lines = castData.lines;
        if (_rimRatios.Length != lines.Length)
        {
            // NaN matches no ratio, so every entry is worked out on first use.
            _rimRatios = new float[lines.Length];
            Array.Fill(_rimRatios, float.NaN);
            _rimUvs = new Vector2[lines.Length];
        }
        for (int k = 0; k < lines.Length; k++)
        {
            LOSLine line = lines[k];
            geometry.SetVertex(k + 1, line.nearEnd, RimUv(k, line.sweepRatio), new Vector2(line.sweepRatio, SeenRatio(castData, line)));
            if (k > 0) geometry.SetTriangle(k - 1, 0, k, k + 1);
        }
    }

    /// <summary>The rim runs over a half ellipse from (1, 0) through (0.5, 1) to (0, 0).</summary>
    private Vector2 RimUv(int k, float sweepRatio)
    {
        if (_rimRatios[k] == sweepRatio) return _rimUvs[k];
        (float sin, float cos) = MathF.SinCos((sweepRatio * 180f - 90f) * Mathf.Deg2Rad);
        (_rimRatios[k], _rimUvs[k]) = (sweepRatio, new Vector2(0.5f - 0.5f * sin, cos));
        return _rimUvs[k];
    }

    private static void BuildQuads(LOSCastData castData, Geometry geometry)
    {
        LOSLine[] lines = castData.lines;
        for (int k = 0; k < lines.Length; k++)
        {
            LOSLine line = lines[k];
            var near = new Vector2(line.sweepRatio, 0f);
            var far = new Vector2(line.sweepRatio, SeenRatio(castData, line));
            geometry.SetVertex(2 * k, castData.position, near, near);
            geometry.SetVertex(2 * k + 1, line.nearEnd, far, far);
            int a = 2 * k + 1;
            if (k == 0) continue;
            geometry.SetTriangle(2 * k - 2, a - 3, a - 2, a - 1);
            geometry.SetTriangle(2 * k - 1, a - 2, a, a - 1);
        }
    }

    /// <summary>The buffers of one bake, sized for it.</summary>
    private readonly ref struct Geometry(Span<Vector3> vertices, Span<Vector2> uvs, Span<Vector2> uvs2, Span<int> triangles)
    {
        public readonly Span<Vector3> Vertices = vertices;
        private readonly Span<Vector2> _uvs = uvs;
        private readonly Span<Vector2> _uvs2 = uvs2;
        private readonly Span<int> _triangles = triangles;

        public void SetVertex(int index, Vector3 position, Vector2 uv, Vector2 uv2) => (Vertices[index], _uvs[index], _uvs2[index]) = (position, uv, uv2);

        public void SetTriangle(int index, int a, int b, int c) => (_triangles[3 * index], _triangles[3 * index + 1], _triangles[3 * index + 2]) = (a, b, c);
    }
}
