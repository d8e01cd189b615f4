namespace Quorvanta;

/// <summary>Ray casts against a chosen set of colliders.</summary>
public static class PhysicsUtils
{
    /// <summary>The nearest hit of the ray among <paramref name="colliders"/>, each cast on its own; the first wins a tie.</summary>
    public static bool RaycastShortest(Ray ray, out RaycastHit hit, float maxDist = float.PositiveInfinity, params Collider[] colliders) =>
        RaycastShortest(ray, out hit, (IEnumerable<Collider>)colliders, maxDist);

    /// <summary>As the other form; false and an all-zero hit when no collider is hit.</summary>
    public static bool RaycastShortest(Ray ray, out RaycastHit hit, IEnumerable<Collider> cols, float maxDist = float.PositiveInfinity)
    {
        hit = default;
        bool found = false;
        foreach (Collider collider in cols)
        {
            if (!collider || !collider.Raycast(ray, out RaycastHit candidate, maxDist)) continue;
            if (found && candidate.distance >= hit.distance) continue;
            hit = candidate;
            found = true;
        }
        return found;
    }
}
