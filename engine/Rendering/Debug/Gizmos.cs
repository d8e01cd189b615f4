namespace Velocrant.Engine;

/// <summary>Wire shapes for debugging, drawn as one-frame debug lines in the space of <see cref="matrix"/>.</summary>
public static class Gizmos
{
    private const int CircleSegments = 32;

    public static Color color { get; set; } = Color.white;

    public static Matrix4x4 matrix { get; set; } = Matrix4x4.identity;

    public static void DrawLine(Vector3 from, Vector3 to)
    {
        Matrix4x4 m = matrix;
        DebugLines.Add(m.MultiplyPoint3x4(from), m.MultiplyPoint3x4(to), color, 0f, true);
    }

    public static void DrawRay(Vector3 from, Vector3 direction) => DrawLine(from, from + direction);

    public static void DrawRay(Ray r) => DrawLine(r.origin, r.origin + r.direction);

    /// <summary>The twelve edges of the box.</summary>
    public static void DrawWireCube(Vector3 center, Vector3 size)
    {
        Vector3 h = size * 0.5f;
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++) c[i] = center + new Vector3((i & 1) != 0 ? h.x : -h.x, (i & 2) != 0 ? h.y : -h.y, (i & 4) != 0 ? h.z : -h.z);
        for (int i = 0; i < 8; i++)
        {
            for (int bit = 1; bit < 8; bit <<= 1)
            {
                if ((i & bit) == 0) DrawLine(c[i], c[i | bit]);
            }
        }
    }

    /// <summary>The box's edges; solid shapes are drawn as wire as well.</summary>
    public static void DrawCube(Vector3 center, Vector3 size) => DrawWireCube(center, size);

    /// <summary>Three circles around the centre, one per axis plane.</summary>
    public static void DrawWireSphere(Vector3 center, float radius)
    {
        Circle(center, Vector3.right * radius, Vector3.up * radius);
        Circle(center, Vector3.right * radius, Vector3.forward * radius);
        Circle(center, Vector3.up * radius, Vector3.forward * radius);
    }

    public static void DrawSphere(Vector3 center, float radius) => DrawWireSphere(center, radius);

    /// <summary>A view frustum from <paramref name="center"/> along +z: the near and far rectangles and the edges joining them.</summary>
    public static void DrawFrustum(Vector3 center, float fov, float maxRange, float minRange, float aspect)
    {
        float tan = MathF.Tan(fov * Mathf.Deg2Rad * 0.5f);
        Span<Vector3> near = stackalloc Vector3[4];
        Span<Vector3> far = stackalloc Vector3[4];
        Corners(near, minRange);
        Corners(far, maxRange);
        for (int i = 0; i < 4; i++)
        {
            DrawLine(near[i], near[(i + 1) % 4]);
            DrawLine(far[i], far[(i + 1) % 4]);
            DrawLine(near[i], far[i]);
        }

        void Corners(Span<Vector3> into, float z)
        {
            float h = z * tan, w = h * aspect;
            into[0] = center + new Vector3(-w, -h, z);
            into[1] = center + new Vector3(-w, h, z);
            into[2] = center + new Vector3(w, h, z);
            into[3] = center + new Vector3(w, -h, z);
        }
    }

    private static void Circle(Vector3 center, Vector3 a, Vector3 b)
    {
        Vector3 previous = center + a;
        for (int i = 1; i <= CircleSegments; i++)
        {
            float angle = i * 2f * MathF.PI / CircleSegments;
            Vector3 next = center + a * MathF.Cos(angle) + b * MathF.Sin(angle);
            DrawLine(previous, next);
            previous = next;
        }
    }
}
