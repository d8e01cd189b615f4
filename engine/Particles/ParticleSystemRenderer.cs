namespace Velocrant.Engine;

/// <summary>
/// Draws the particles of the <see cref="ParticleSystem"/> on its object as quads that face each camera, sized and
/// coloured as each particle is now, with this renderer's material (the sprite material when it has none).
/// </summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private ParticleSystem? _system;
    private Mesh? _quads;
    private Vector3[] _vertices = [];
    private Color[] _colors = [];
    private Vector2[] _uvs = [];
    private int[] _triangles = [];

    /// <summary>Around the live particles, in the object's space.</summary>
    public override Bounds localBounds
    {
        get
        {
            if (System is not ParticleSystem ps || ps.particleCount == 0) return default;
            Matrix4x4 toLocal = transform.worldToLocalMatrix;
            ReadOnlySpan<Particle> particles = ps.AliveParticles;
            var box = new Bounds(toLocal.MultiplyPoint3x4(ps.GetWorldPosition(particles[0])), Vector3.zero);
            foreach (Particle p in particles)
            {
                float size = p.GetCurrentSize(ps);
                box.Encapsulate(new Bounds(toLocal.MultiplyPoint3x4(ps.GetWorldPosition(p)), new Vector3(size, size, size)));
            }
            return box;
        }
    }

    private ParticleSystem? System
    {
        get
        {
            if (_system is null || _system.IsDestroyed) _system = GetComponent<ParticleSystem>();
            return _system;
        }
    }

    internal override void Submit(CameraDrawContext context)
    {
        if (System is not ParticleSystem ps || ps.particleCount == 0) return;
        Material material = sharedMaterial ?? BuiltinMaterials.Sprite;
        BuildQuads(ps, context.CameraRight, context.CameraUp);
        context.Add(_quads!, 0, material, Matrix4x4.identity, BlockAt(0), sortingLayerID, sortingOrder);
        isVisible = true;
    }

    /// <summary>Four corners per particle in world space, spread along the camera's right and up.</summary>
    private void BuildQuads(ParticleSystem ps, Vector3 right, Vector3 up)
    {
        ReadOnlySpan<Particle> particles = ps.AliveParticles;
        int n = particles.Length;
        if (_vertices.Length != n * 4)
        {
            _vertices = new Vector3[n * 4];
            _colors = new Color[n * 4];
            _uvs = new Vector2[n * 4];
            _triangles = new int[n * 6];
            for (int i = 0; i < n; i++)
            {
                int v = i * 4, t = i * 6;
                (_triangles[t], _triangles[t + 1], _triangles[t + 2]) = (v, v + 1, v + 2);
                (_triangles[t + 3], _triangles[t + 4], _triangles[t + 5]) = (v, v + 2, v + 3);
                (_uvs[v], _uvs[v + 1], _uvs[v + 2], _uvs[v + 3]) = (new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f));
            }
        }
        for (int i = 0; i < n; i++)
        {
            Particle p = particles[i];
            Vector3 centre = ps.GetWorldPosition(p);
            float half = p.GetCurrentSize(ps) * 0.5f;
            Vector3 r = right * half, u = up * half;
            int v = i * 4;
            _vertices[v] = centre - r - u;
            _vertices[v + 1] = centre - r + u;
            _vertices[v + 2] = centre + r + u;
            _vertices[v + 3] = centre + r - u;
            Color c = p.GetCurrentColor(ps);
            _colors[v] = _colors[v + 1] = _colors[v + 2] = _colors[v + 3] = c;
        }
        _quads ??= new Mesh { name = "Particle quads" };
        _quads.MarkDynamic();
        _quads.Clear();
        _quads.vertices = _vertices;
        _quads.colors = _colors;
        _quads.uv = _uvs;
        _quads.triangles = _triangles;
    }
}
