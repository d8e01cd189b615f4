using Quorvanta;

namespace Velocrant.Tests.Util;

public class ArrayExtensionsSequenceTests
{
    [Fact]
    public void LoopAcross_interleaves_pass_by_pass()
    {
        object[][] nested = [[1, 2, 3], ["a"], ["x", "y"]];
        Assert.Equal([1, "a", "x", 2, "y", 3], nested.LoopAcross());
        Assert.Empty(Array.Empty<int[]>().LoopAcross());
        Assert.Empty(new[] { Array.Empty<int>(), Array.Empty<int>() }.LoopAcross());
    }

    [Theory]
    [InlineData("abc", new[] { "ba", "cb" })]
    [InlineData("a", new string[0])]
    [InlineData("", new string[0])]
    public void ChainPair_passes_the_later_element_first(string points, string[] expected) =>
        Assert.Equal(expected, points.ChainPair((later, earlier) => $"{later}{earlier}"));

    [Theory]
    [InlineData(2, new[] { 3, 4, 5, 1, 2 })]
    [InlineData(0, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(-3, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(5, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(9, new[] { 1, 2, 3, 4, 5 })]
    public void SendToBack_rotates_left(int count, int[] expected) =>
        Assert.Equal(expected, new[] { 1, 2, 3, 4, 5 }.SendToBack(count));

    [Fact]
    public void Results_are_lazy_and_start_again_on_each_enumeration()
    {
        int opened = 0;
        IEnumerable<int> Source()
        {
            opened++;
            yield return 1;
            yield return 2;
        }

        var rotated = Source().SendToBack(1);
        var split = Source().SplitEvery(1);
        IEnumerable<int> nullInput = null!;
        var failing = nullInput.ChainPair((a, b) => a);
        Assert.Equal(0, opened);
        Assert.Equal([2, 1], rotated);
        Assert.Equal([2, 1], rotated);
        Assert.Equal(2, split.Count());
        Assert.Equal(3, opened);
        Assert.ThrowsAny<Exception>(() => failing.ToList());
    }

    public static TheoryData<int[], int, int[][]> EveryCases => new()
    {
        { [1, 2, 3, 4, 5, 6, 7], 3, [[1, 2, 3], [4, 5, 6], [7]] },
        { [1, 2, 3], 3, [[1, 2, 3]] },
        { [1, 2, 3], 0, [[1], [2], [3]] },
        { [1, 2, 3], 1, [[1], [2], [3]] },
        { [1, 2, 3], -2, [[1], [2], [3]] },
        { [], 3, [] },
    };

    [Theory]
    [MemberData(nameof(EveryCases))]
    public void SplitEvery_cuts_chunks_of_the_size(int[] input, int every, int[][] expected) =>
        Assert.Equal(expected, input.SplitEvery(every).Select(chunk => chunk.ToArray()));

    public static TheoryData<int[], int[][]> WhereCases => new()
    {
        { [1, 5, 2, 3, 7, 4], [[1], [5, 2, 3], [7, 4]] },
        { [5, 1], [[5, 1]] },
        { [5, 6], [[5], [6]] },
        { [], [] },
    };

    [Theory]
    [MemberData(nameof(WhereCases))]
    public void SplitWhere_begins_a_chunk_at_each_marker_after_the_first_element(int[] input, int[][] expected) =>
        Assert.Equal(expected, input.SplitWhere(v => v > 4).Select(chunk => chunk.ToArray()));

    [Fact]
    public void Chunks_end_whether_or_not_they_were_read()
    {
        int[] input = [1, 5, 2, 3, 7, 4];
        Assert.Equal(3, input.SplitWhere(v => v > 4).Count());
        Assert.Equal(2, new[] { 1, 2, 3, 4 }.SplitEvery(3).Count());
    }

    [Theory]
    [InlineData(0, new[] { 4 })]
    [InlineData(2, new[] { 4 })]
    [InlineData(3, new[] { 4 })]
    public void A_partly_read_chunk_still_leaves_the_next_one_at_its_own_first_element(int taken, int[] next)
    {
        var chunks = new[] { 1, 2, 3, 4 }.SplitEvery(3).GetEnumerator();
        Assert.True(chunks.MoveNext());
        Assert.Equal(taken, chunks.Current.Take(taken).Count());
        Assert.True(chunks.MoveNext());
        Assert.Equal(next, chunks.Current);
        Assert.False(chunks.MoveNext());
    }

    [Fact]
    public void A_chunk_read_after_the_next_was_asked_for_gives_nothing_again()
    {
        var chunks = new[] { 1, 5, 2 }.SplitWhere(v => v > 4).ToList();
        Assert.Equal(2, chunks.Count);
        Assert.All(chunks, Assert.Empty);
    }
}
