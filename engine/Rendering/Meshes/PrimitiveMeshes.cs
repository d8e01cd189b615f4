namespace Velocrant.Engine;

/// <summary>
/// Builds the primitive meshes: a unit cube, a sphere of radius 0.5, a capsule and a cylinder 2 high with radius
/// 0.5 (along y), a 10 x 10 plane facing up, and a unit quad facing -z. Front faces wind clockwise.
/// </summary>
internal static class PrimitiveMeshes
{
    private const int Segments = 24;
    private const int Rings = 16;

    public static Mesh Build(PrimitiveType type)
    {
        var b = new Builder();
        switch (type)
        {
            case PrimitiveType.Sphere:
                Sphere(b);
                break;
            case PrimitiveType.Capsule:
                Capsule(b);
                break;
            case PrimitiveType.Cylinder:
                Cylinder(b);
                break;
            case PrimitiveType.Plane:
                Plane(b);
                break;
            case PrimitiveType.Quad:
                b.Face(Vector3.zero, Vector3.right * 0.5f, Vector3.up * 0.5f, Vector3.back);
                break;
            default:
                Cube(b);
                break;
        }
        return b.ToMesh(type.ToString());
    }

    private static void Cube(Builder b)
    {
        foreach (Vector3 n in (ReadOnlySpan<Vector3>)[Vector3.back, Vector3.forward, Vector3.left, Vector3.right, Vector3.up, Vector3.down])
        {
            Vector3 up = MathF.Abs(n.y) > 0.5f ? new Vector3(0f, 0f, n.y) : Vector3.up;
            Vector3 right = Vector3.Cross(up, -n);
            b.Face(n * 0.5f, right * 0.5f, up * 0.5f, n);
        }
    }

    private static void Sphere(Builder b) => Rounded(b, 0f);

    /// <summary>Two half spheres of radius 0.5 at y = ±0.5 joined by a straight band: 2 high in all.</summary>
    private static void Capsule(Builder b) => Rounded(b, 0.5f);

    /// <summary>Rings from the top pole to the bottom one, the upper half raised and the lower half lowered by <paramref name="halfGap"/>.</summary>
    private static void Rounded(Builder b, float halfGap)
    {
        int half = Rings / 2;
        var rows = new List<(float Theta, float Offset)>();
        for (int i = 0; i <= half; i++) rows.Add((MathF.PI * i / Rings, halfGap));
        // A capsule repeats the equator, once for each half, so the band between the copies is straight.
        for (int i = halfGap > 0f ? half : half + 1; i <= Rings; i++) rows.Add((MathF.PI * i / Rings, -halfGap));
        int first = b.Count;
        for (int r = 0; r < rows.Count; r++)
        {
            (float theta, float offset) = rows[r];
            for (int j = 0; j <= Segments; j++)
            {
                float phi = 2f * MathF.PI * j / Segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.Vertex(n * 0.5f + new Vector3(0f, offset, 0f), n, new Vector2((float)j / Segments, 1f - (float)r / (rows.Count - 1)));
            }
        }
        for (int r = 0; r + 1 < rows.Count; r++) b.Band(first + r * (Segments + 1), first + (r + 1) * (Segments + 1), Segments);
    }

    private static void Cylinder(Builder b)
    {
        int top = b.Count;
        for (int row = 0; row < 2; row++)
        {
            float y = row == 0 ? 1f : -1f;
            for (int j = 0; j <= Segments; j++)
            {
                float phi = 2f * MathF.PI * j / Segments;
                var n = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
                b.Vertex(n * 0.5f + new Vector3(0f, y, 0f), n, new Vector2((float)j / Segments, row == 0 ? 1f : 0f));
            }
        }
        b.Band(top, top + Segments + 1, Segments);
        foreach (float y in (ReadOnlySpan<float>)[1f, -1f])
        {
            var n = new Vector3(0f, y, 0f);
            int center = b.Count;
            b.Vertex(n, n, new Vector2(0.5f, 0.5f));
            for (int j = 0; j <= Segments; j++)
            {
                float phi = 2f * MathF.PI * j / Segments;
                float cx = MathF.Cos(phi), cz = MathF.Sin(phi);
                b.Vertex(new Vector3(cx * 0.5f, y, cz * 0.5f), n, new Vector2(0.5f + cx * 0.5f, 0.5f + cz * 0.5f));
            }
            for (int j = 0; j < Segments; j++) b.Triangle(center, center + 1 + j, center + 2 + j);
        }
    }

    private static void Plane(Builder b)
    {
        const int cells = 10;
        int start = b.Count;
        for (int z = 0; z <= cells; z++)
        {
            for (int x = 0; x <= cells; x++)
            {
                b.Vertex(new Vector3(5f - x, 0f, 5f - z), Vector3.up, new Vector2(1f - x / (float)cells, 1f - z / (float)cells));
            }
        }
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                int a = start + z * (cells + 1) + x;
                b.Triangle(a, a + 1, a + cells + 2);
                b.Triangle(a, a + cells + 2, a + cells + 1);
            }
        }
    }

    private sealed class Builder
    {
        private readonly List<Vector3> _vertices = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uvs = [];
        private readonly List<int> _triangles = [];

        public int Count => _vertices.Count;

        public void Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _vertices.Add(position);
            _normals.Add(normal);
            _uvs.Add(uv);
        }

        /// <summary>A square around <paramref name="center"/> spanning ±right and ±up, seen from the side <paramref name="normal"/> points to.</summary>
        public void Face(Vector3 center, Vector3 right, Vector3 up, Vector3 normal)
        {
            int a = Count;
            Vertex(center - right - up, normal, new Vector2(0f, 0f));
            Vertex(center - right + up, normal, new Vector2(0f, 1f));
            Vertex(center + right + up, normal, new Vector2(1f, 1f));
            Vertex(center + right - up, normal, new Vector2(1f, 0f));
            Triangle(a, a + 1, a + 2);
            Triangle(a, a + 2, a + 3);
        }

        /// <summary>Quads between two rows of <paramref name="segments"/> + 1 vertices.</summary>
        public void Band(int upper, int lower, int segments)
        {
            for (int j = 0; j < segments; j++)
            {
                Triangle(upper + j, upper + j + 1, lower + j + 1);
                Triangle(upper + j, lower + j + 1, lower + j);
            }
        }

        /// <summary>Adds a triangle facing the way its vertices' normals point (clockwise seen from there); degenerate ones are dropped.</summary>
        public void Triangle(int a, int b, int c)
        {
            Vector3 face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            if (face.sqrMagnitude < 1e-12f) return;
            Vector3 normal = _normals[a] + _normals[b] + _normals[c];
            if (Vector3.Dot(face, normal) < 0f) (b, c) = (c, b);
            _triangles.Add(a);
            _triangles.Add(b);
            _triangles.Add(c);
        }

        public Mesh ToMesh(string name)
        {
            var mesh = new Mesh { name = name };
            mesh.SetVertices(_vertices);
            mesh.SetNormals(_normals);
            mesh.SetUVs(0, _uvs);
            mesh.SetTriangles(_triangles, 0);
            return mesh;
        }
    }
}
