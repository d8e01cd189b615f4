using Quorvanta;

namespace Velocrant.Tests.Maths;

public class BasicGeneratorTests
{
    [Fact]
    public void NumbersWithSumNeverPassTheTargetAndUseOnlyAllowedNumbers()
    {
        Random.InitState(3);
        for (int run = 0; run < 50; run++)
        {
            List<int> numbers = BasicGenerator.GenerateNumbersWithSum(10, [3, 5], 4, 20)!;
            Assert.InRange(numbers.Sum(), 6, 10);
            Assert.All(numbers, n => Assert.Contains(n, new[] { 3, 5 }));
        }
    }

    [Fact]
    public void NumbersWithSumEdgeCases()
    {
        Assert.Empty(BasicGenerator.GenerateNumbersWithSum(5, [7], 3, 5)!);
        Assert.Null(BasicGenerator.GenerateNumbersWithSum(5, [], 3, 5));
        Assert.Null(BasicGenerator.GenerateNumbersWithSum(5, [1], 0, 5));
        Assert.Equal([2, 2], BasicGenerator.GenerateNumbersWithSum(4, [2], 2, 0));
    }

    [Fact]
    public void SeparatedPositionsKeepTheirDistanceWhenTheCandidatesAllow()
    {
        // Candidates on a line 0, 1, 2, ...: each new position must be at least 2.5 from the others and from x = 0.
        float next = 0f;
        List<Vector3> positions = BasicGenerator.GenerateSeparatedPositions(() => new Vector3(next++, 0f, 0f), 3, 2.5f, 10, [Vector3.zero]);
        Assert.Equal([new Vector3(3f, 0f, 0f), new Vector3(6f, 0f, 0f), new Vector3(9f, 0f, 0f)], positions);
    }

    [Fact]
    public void SeparatedPositionsTakeTheFarthestCandidateWhenNoneIsClear()
    {
        float[] xs = [0.5f, 1.5f, 1f];
        int call = 0;
        List<Vector3> positions = BasicGenerator.GenerateSeparatedPositions(() => new Vector3(xs[call++ % 3], 0f, 0f), 1, 5f, 3, [Vector3.zero]);
        Assert.Equal([new Vector3(1.5f, 0f, 0f)], positions);
        Assert.Empty(BasicGenerator.GenerateSeparatedPositions(() => Vector3.one, 0, 1f, 1));
        Assert.Equal([Vector3.one], BasicGenerator.GenerateSeparatedPositions(() => Vector3.one, 1, 1f, 0));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(100)]
    public void SpherePointsAreUnitVectorsWithEvenlySteppedHeights(int points)
    {
        Vector3[] sphere = BasicGenerator.GenerateEvenlySpaceSpherePositions(points).ToArray();
        Assert.Equal(points, sphere.Length);
        for (int i = 0; i < points; i++)
        {
            Assert.Equal(1f, sphere[i].magnitude, 4);
            Assert.Equal(1f - 2f * (i + 0.5f) / points, sphere[i].z, 4);
        }
    }

    [Fact]
    public void SpherePointsStartAgainOnEveryEnumeration()
    {
        IEnumerable<Vector3> sphere = BasicGenerator.GenerateEvenlySpaceSpherePositions(1);
        Assert.Equal(sphere.ToArray(), sphere.ToArray());
        Assert.Equal(1f, sphere.First().x, 5);
        Assert.Empty(BasicGenerator.GenerateEvenlySpaceSpherePositions(0));
        using IEnumerator<Vector3> enumerator = sphere.GetEnumerator();
        Assert.Throws<NotSupportedException>(enumerator.Reset);
    }

    [Fact]
    public void WeightedPicksFollowTheWeights()
    {
        Random.InitState(11);
        (string, float)[] pairs = [("A", 1f), ("B", 3f), ("C", 0f)];
        int a = Enumerable.Range(0, 4000).Count(_ => BasicGenerator.GetWeightedRandom(pairs) == "A");
        Assert.InRange(a, 850, 1150);
        Assert.Null(BasicGenerator.GetWeightedRandom(Array.Empty<(string, float)>()));
        Assert.Equal("Z", BasicGenerator.GetWeightedRandom([("Z", 0f), ("Y", 0f)]));
    }

    public static TheoryData<float, string[][]> ProximityCases => new()
    {
        { 1f, [["a", "b", "c", "d"]] },
        { 0.2f, [["a", "b", "c"], ["d"]] },
        { 0f, [[], ["a"], ["b"], ["c"], ["d"]] },
    };

    [Theory]
    [MemberData(nameof(ProximityCases))]
    public void ProximityGroupsSplitAtWideGaps(float factor, string[][] expected)
    {
        Dictionary<string, float> values = new() { ["d"] = 10f, ["a"] = 1f, ["c"] = 1.2f, ["b"] = 1.1f };
        Assert.Equal(expected, BasicGenerator.GroupByProximity(values, factor).Select(g => g.ToArray()));
    }

    [Fact]
    public void ProximityOfNothingIsNoGroup() =>
        Assert.Empty(BasicGenerator.GroupByProximity(new Dictionary<string, float>(), 1f));
}
