namespace Quorvanta;

/// <summary>Light in a cone along local up from the origin: <see cref="radius"/> at the start, widening by <see cref="angle"/> degrees.</summary>
public class VolLightCone : AVolLight
{
    public static readonly Vector3 LConeStart = Vector3.zero;
    public static readonly Vector3 LConeForward = Vector3.up;
    public static readonly Vector3 LConeRight = Vector3.right;

    /// <summary>Fades the light out over the softness before the far end too.</summary>
    public bool softAtEnd;
    public float radius = 0.5f;
    public float length = 2f;
    public float angle = 35f;

    private float EndRadius(float factor) => radius + factor * length * MathF.Tan(angle * Mathf.Deg2Rad);

    public override float GetValue(Vector3 pos)
    {
        Vector3 p = ToLocal(pos);
        Vector3 end = LConeForward * length;
        Math3DUtils.ProjectPointOnSegment(p, LConeStart, end, out Vector3 proj, out float factor);
        if (!(factor >= 0f && factor <= 1f)) return 0f;
        float rho = EndRadius(factor);
        float q = rho * rho - (proj - p).sqrMagnitude;
        if (softness <= 0f) return q >= 0f ? 1f : 0f;
        if (softAtEnd && (1f - factor) * length <= softness) q = MathF.Min(q, (proj - end).sqrMagnitude);
        return Mathf.Clamp01(q / (softness * softness));
    }

    /// <summary>The box around the start circle's and the end circle's four axis points.</summary>
    public override Bounds GetLocalBounds()
    {
        Vector3 end = LConeStart + LConeForward * length;
        float endRadius = EndRadius(1f);
        var corners = new Vector3[8];
        for (int i = 0; i < 4; i++)
        {
            Vector3 dir = Quaternion.AngleAxis(i * 90f, LConeForward) * LConeRight;
            corners[i] = LConeStart + dir * radius;
            corners[4 + i] = end + dir * endRadius;
        }
        return Math3DUtils.GetBounds(corners);
    }
}
