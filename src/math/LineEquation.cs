namespace Quorvanta;

/// <summary>The 3D line of the points point + k × direction.</summary>
[Serializable]
public struct LineEquation
{
    public Vector3 point;
    public Vector3 direction;

    public LineEquation(Vector3 point, Vector3 dir)
    {
        this.point = point;
        direction = dir;
    }

    public readonly Vector3 Evaluate(float length) => point + direction * length;

    /// <summary>
    /// The point of the line at the first given coordinate that fixes k to a finite value
    /// (x, then y, then z); nothing when none does.
    /// </summary>
    public readonly Vector3? EvaluateAt(float? x = null, float? y = null, float? z = null)
    {
        float? k = FiniteK(x, point.x, direction.x) ?? FiniteK(y, point.y, direction.y) ?? FiniteK(z, point.z, direction.z);
        return k is float found ? point + direction * found : null;
    }

    public override readonly string ToString() => string.Format("l : {0} + k{1}", point, direction);

    private static float? FiniteK(float? value, float start, float step)
    {
        if (value is not float v) return null;
        float k = (v - start) / step;
        return float.IsFinite(k) ? k : null;
    }
}
