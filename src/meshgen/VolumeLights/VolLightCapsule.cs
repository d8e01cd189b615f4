/*
 * Measures squared distance from a point in local space to a segment on the x axis, choosing a
 * formula by the part of the segment the point lies beside.
 */
namespace Quorvanta;

/// <summary>Light around the local x segment of <see cref="length"/>, swept by <see cref="radius"/>.</summary>
public class VolLightCapsule : AVolLight
{
    public float radius = 1f;
    public float length = 1f;

    public override float GetValue(Vector3 pos)
    {
        Vector3 p = ToLocal(pos);
        float half = length / 2f;
        float q = length <= 0f ? p.sqrMagnitude
            : p.x > half ? (p - new Vector3(half, 0f, 0f)).sqrMagnitude
            : p.x < -half ? (p + new Vector3(half, 0f, 0f)).sqrMagnitude
            : p.y * p.y + p.z * p.z;
        float r2 = radius * radius;
        if (q > r2) return 0f;
        if (softness <= 0f) return 1f;
        // With radius 1 and softness 0.25, q = 0.97 gives 0.03 / 0.0625 = 0.48.
        return Mathf.Clamp01((r2 - q) / (softness * softness));
    }

    public override Bounds GetLocalBounds() =>
        new(Vector3.zero, new Vector3(Math.Max(length, 0f) + 2f * radius, 2f * radius, 2f * radius));
}
