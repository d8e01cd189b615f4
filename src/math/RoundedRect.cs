namespace Quorvanta;

/// <summary>
/// The outline of a rectangle with rounded corners, centred on the origin, as four edges and four quarter
/// arcs running clockwise. Positions along it are fractions of the circumference; 0 is the middle of the top edge.
/// </summary>
[Serializable]
public class RoundedRect : ISerializationHooks
{
    [EditorField] private Vector2 _c1;
    [EditorField] private Vector2 _c2;
    [EditorField] private float _rc;

    public RoundedRect() { }

    public RoundedRect(Vector2 c1, Vector2 c2, float rc) => Setup(c1, c2, rc);

    public Vector2 corner1 { get; set; }
    public Vector2 corner2 { get; set; }
    public float roundCorner { get; set; }
    public float width { get; set; }
    public float height { get; set; }
    public float straightWidth { get; set; }
    public float straightHeight { get; set; }
    public float cornerLength { get; set; }
    public float circumference { get; set; }
    public Vector2[] cornerPoints { get; set; } = [];
    public RoundedRectSegment[] segments { get; set; } = [];

    /// <summary>Only the corners and the radius are stored; the rest is derived again after loading.</summary>
    public void OnBeforeSerialize()
    {
        _c1 = corner1;
        _c2 = corner2;
        _rc = roundCorner;
    }

    public void OnAfterDeserialize() => Setup(_c1, _c2, _rc);

    public void Setup(Vector2 c1, Vector2 c2, float rc)
    {
        corner1 = c1;
        corner2 = c2;
        width = MathF.Abs(c2.x - c1.x);
        height = MathF.Abs(c2.y - c1.y);
        float r = MathF.Min(MathF.Min(width / 2f, height / 2f), rc);
        roundCorner = r;
        straightWidth = width - 2f * r;
        straightHeight = height - 2f * r;
        cornerLength = (r + r) * Mathf.PI * 0.25f;
        circumference = 4f * cornerLength + 2f * straightWidth + 2f * straightHeight;

        float w = width, h = height, sw = straightWidth, sh = straightHeight;
        cornerPoints =
        [
            new(-sw / 2f, h / 2f), new(sw / 2f, h / 2f),
            new(w / 2f, sh / 2f), new(w / 2f, -sh / 2f),
            new(sw / 2f, -h / 2f), new(-sw / 2f, -h / 2f),
            new(-w / 2f, -sh / 2f), new(-w / 2f, sh / 2f),
        ];

        float c = circumference, l = cornerLength;
        float u = sw / (2f * c);
        float end = 1f - u;
        // The first edge starts at end - 1 rather than -u, so a wrapped position (f - 1 for f >= end) always lands in it.
        segments = new RoundedRectSegment[8];
        float r0 = end - 1f;
        float[] lengths = [sw, l, sh, l, sw, l, sh, l];
        Vector2[] pivots = [Vector2.zero, new(sw / 2f, sh / 2f), Vector2.zero, new(sw / 2f, -sh / 2f),
            Vector2.zero, new(-sw / 2f, -sh / 2f), Vector2.zero, new(-sw / 2f, sh / 2f)];
        for (int i = 0; i < 8; i++)
        {
            float r1 = i == 0 ? u : i == 7 ? end : r0 + lengths[i] / c;
            segments[i] = new RoundedRectSegment
            {
                r0 = r0, r1 = r1,
                v0 = cornerPoints[i], v1 = cornerPoints[(i + 1) % 8],
                straight = i % 2 == 0,
                pivot = pivots[i],
            };
            r0 = r1;
        }
    }

    /// <summary>The point at fraction <paramref name="f"/> of the way round: wrapped when looping, else clamped to [0, 1].</summary>
    public DirectionalPoint GetPoint(float f, bool loop)
    {
        if (segments.Length == 0) return default;
        float a;
        if (loop)
        {
            a = f % 1f;
            if (a < 0f) a += 1f;
        }
        else
        {
            a = Mathf.Clamp01(f);
        }
        float end = segments[^1].r1;
        if (a >= end) a -= 1f;
        foreach (RoundedRectSegment segment in segments)
        {
            if (segment.OnSegment(a)) return segment.GetPoint(a);
        }
        return default;
    }
}
