namespace Quorvanta;

/// <summary>
/// The launch velocity and path length of a throw or jump that rises a given height above the higher of its two ends.
/// </summary>
public static class TrajectoryCalculator
{
    private const int MaxHalvings = 10;

    public static Vector3 CalculateStartVelocity(Vector3 from, Vector3 to, float height, float gravity, out float time)
    {
        float g = Mathf.Abs(gravity);
        if (g == 0f)
        {
            // An infinite flight time would hand a NaN velocity to whatever body is thrown.
            Debug.LogError("TrajectoryCalculator: a gravity of 0 gives no trajectory; the velocity is zero.");
            time = 0f;
            return Vector3.zero;
        }
        float apex = Mathf.Max(from.y, to.y) + height;
        float up = Mathf.Sqrt(2f * (apex - from.y) / g);
        float down = Mathf.Sqrt(2f * (apex - to.y) / g);
        time = up + down;
        return (to - from).Flat() / time + Vector3.up * (up * g);
    }

    /// <summary>
    /// Walks the parabola that <see cref="CalculateStartVelocity"/> launches onto, in 2^(iterations - 1) equal steps
    /// of the flight (at most 1024); the shape does not depend on gravity.
    /// </summary>
    public static float CalculateArcLength(Vector3 from, Vector3 to, float height, int iterations = 1)
    {
        int steps = 1 << Math.Clamp(iterations - 1, 0, MaxHalvings);
        float apex = Mathf.Max(from.y, to.y) + height;
        float rise = Mathf.Sqrt(Mathf.Max(0f, apex - from.y));
        float fall = Mathf.Sqrt(Mathf.Max(0f, apex - to.y));
        float length = 0f;
        Vector3 previous = from;
        for (int i = 1; i <= steps; i++)
        {
            float s = (float)i / steps;
            var point = new Vector3(
                Mathf.Lerp(from.x, to.x, s),
                from.y + 2f * rise * (rise + fall) * s - (rise + fall) * (rise + fall) * s * s,
                Mathf.Lerp(from.z, to.z, s));
            length += Vector3.Distance(previous, point);
            previous = point;
        }
        return length;
    }
}
