namespace Quorvanta;

/// <summary>Randomised and deterministic generators of numbers, positions and groups.</summary>
public static class BasicGenerator
{
    // π × (1 + √5) as a float: the golden-angle turn of the sphere lattice.
    private const float GoldenTurn = 10.166408f;

    /// <summary>
    /// Numbers drawn from possibleNumbers whose sum comes as close to sum as the attempts found;
    /// null when no list may be made.
    /// </summary>
    public static List<int>? GenerateNumbersWithSum(int sum, int[]? possibleNumbers, int maxElementCount, int maxTries)
    {
        if (maxElementCount <= 0 || possibleNumbers is null || possibleNumbers.Length == 0) return null;
        List<int> best = [];
        int bestRemaining = sum;
        List<int> fitting = [];
        for (int attemptIndex = 0; attemptIndex < Math.Max(maxTries, 1); attemptIndex++)
        {
            List<int> attempt = [];
            int remaining = sum;
            for (int n = 0; n < maxElementCount; n++)
            {
                fitting.Clear();
                foreach (int number in possibleNumbers)
                    if (number <= remaining) fitting.Add(number);
                if (fitting.Count == 0) break;
                int pick = fitting.GetRandom();
                attempt.Add(pick);
                remaining -= pick;
            }
            if (remaining > bestRemaining || attempt.Count < best.Count) continue;
            best = attempt;
            bestRemaining = remaining;
            if (remaining <= 0 && best.Count >= maxElementCount) return best;
        }
        return best;
    }

    /// <summary>
    /// Exactly count positions, each the candidate kept farthest from the others and from extraAvoid
    /// within maxTries attempts; a candidate clear of every point by dist ends the search for it.
    /// </summary>
    public static List<Vector3> GenerateSeparatedPositions(Func<Vector3> genAPos, int count, float dist, int maxTries, IEnumerable<Vector3>? extraAvoid = null)
    {
        List<Vector3> avoid = extraAvoid?.ToList() ?? [];
        float distSqr = dist * dist;
        List<Vector3> result = [];
        while (result.Count < count)
        {
            float bestScore = -1f;
            Vector3 chosen = default;
            for (int attempt = 0; attempt < Math.Max(maxTries, 1); attempt++)
            {
                Vector3 candidate = genAPos();
                float score = DistanceProduct(candidate, result, avoid);
                if (bestScore < 0f || bestScore < score)
                {
                    chosen = candidate;
                    bestScore = score;
                }
                if (!AnyWithin(chosen, result, distSqr) && !AnyWithin(chosen, avoid, distSqr)) break;
            }
            result.Add(chosen);
        }
        return result;
    }

    /// <summary>Evenly spread unit vectors on a sphere (a Fibonacci lattice), produced on demand.</summary>
    public static IEnumerable<Vector3> GenerateEvenlySpaceSpherePositions(int points)
    {
        for (int i = 0; i < points; i++)
        {
            float phi = MathF.Acos(1f - 2f * (i + 0.5f) / points);
            float theta = i * GoldenTurn;
            yield return new Vector3(MathF.Cos(theta) * MathF.Sin(phi), MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(phi));
        }
    }

    /// <summary>One item drawn by weight; the default value for an empty sequence.</summary>
    public static T? GetWeightedRandom<T>(IEnumerable<(T item, float weight)> ie)
    {
        float total = 0f;
        foreach ((T _, float weight) in ie) total += weight;
        float target = total * Random.value;
        float running = 0f;
        foreach ((T item, float weight) in ie)
        {
            running += weight;
            if (running >= target) return item;
        }
        return default;
    }

    /// <summary>Groups items whose sorted values lie close together, split where a gap is unusually wide.</summary>
    public static List<List<T>> GroupByProximity<T>(IReadOnlyDictionary<T, float> ts0, float proximityFactor)
    {
        List<List<T>> groups = [];
        if (ts0.Count == 0) return groups;
        List<KeyValuePair<T, float>> sorted = ts0.OrderBy(pair => pair.Value).ToList();
        float[] gaps = new float[sorted.Count];
        for (int i = 1; i < sorted.Count; i++) gaps[i] = sorted[i].Value - sorted[i - 1].Value;
        MathUtils.CalculateBasicStatistics(gaps, out _, out _, out float deviation);
        float threshold = deviation * 3f * proximityFactor;
        List<T> current = [];
        for (int i = 0; i < sorted.Count; i++)
        {
            if (gaps[i] >= threshold)
            {
                groups.Add(current);
                current = [];
            }
            current.Add(sorted[i].Key);
        }
        groups.Add(current);
        return groups;
    }

    private static float DistanceProduct(Vector3 candidate, List<Vector3> placed, List<Vector3> avoid)
    {
        if (placed.Count == 0 && avoid.Count == 0) return 0f;
        float product = 1f;
        foreach (Vector3 point in placed) product *= (candidate - point).sqrMagnitude;
        foreach (Vector3 point in avoid) product *= (candidate - point).sqrMagnitude;
        return product;
    }

    private static bool AnyWithin(Vector3 position, List<Vector3> points, float distSqr)
    {
        foreach (Vector3 point in points)
            if ((position - point).sqrMagnitude <= distSqr) return true;
        return false;
    }
}
