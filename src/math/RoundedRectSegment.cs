namespace Quorvanta;

/// <summary>One straight edge or quarter arc of a <see cref="RoundedRect"/>, covering r0 ≤ f &lt; r1 of the way round.</summary>
public struct RoundedRectSegment
{
    public float r0;
    public float r1;
    public Vector2 v0;
    public Vector2 v1;
    public bool straight;
    public Vector2 pivot;

    public readonly bool OnSegment(float r) => r0 <= r && r < r1;

    public readonly DirectionalPoint GetPoint(float r)
    {
        float t = r0 == r1 ? 0f : Mathf.Clamp01((r - r0) / (r1 - r0));
        if (straight) return new DirectionalPoint(v0 + (v1 - v0) * t, v1 - v0);

        float turn = t * Vector2.Angle(v1 - pivot, v0 - pivot) * Mathf.Deg2Rad;
        Vector2 arm = TurnClockwise(v0 - pivot, turn);
        return new DirectionalPoint(pivot + arm, new Vector2(arm.y, -arm.x));
    }

    private static Vector2 TurnClockwise(Vector2 v, float radians)
    {
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Vector2(v.x * cos + v.y * sin, -v.x * sin + v.y * cos);
    }
}
