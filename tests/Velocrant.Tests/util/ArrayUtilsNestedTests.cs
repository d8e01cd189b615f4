using Quorvanta;

namespace Velocrant.Tests.Util;

public class ArrayUtilsNestedTests
{
    public static TheoryData<int[][], int[][], int[][]> Cases => new()
    {
        { [[1, 2], [3, 4]], [[3, 1], [4, 1], [3, 2], [4, 2]], [[1, 3], [1, 4], [2, 3], [2, 4]] },
        { [[1, 2], [1, 2]], [[1, 1], [2, 1], [1, 2], [2, 2]], [[1, 1], [1, 2], [2, 2]] },
        { [[5, 5, 7]], [[5], [5], [7]], [[5], [7]] },
        { [[1], [2], [3]], [[3, 2, 1]], [[1, 2, 3]] },
        { [], [[]], [[]] },
        { [[1, 2], [], [3]], [], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_choice_in_walk_order_and_the_distinct_sorted_ones(int[][] ies, int[][] permutations, int[][] combinations)
    {
        Assert.Equal(permutations, ArrayUtils.Permutations(ies).Select(list => list.ToArray()));
        Assert.Equal(combinations, ArrayUtils.Combinations(ies).Select(list => list.ToArray()));
    }

    [Fact]
    public void A_missing_inner_sequence_gives_no_choices()
    {
        IEnumerable<int>[] ies = [[1, 2], null!];
        Assert.Empty(ArrayUtils.Permutations(ies));
        Assert.Empty(ArrayUtils.Combinations(ies));
    }

    [Fact]
    public void Combinations_of_unordered_items_are_a_programming_error() =>
        Assert.Throws<InvalidOperationException>(() => ArrayUtils.Combinations(new[] { new[] { new object() }, new[] { new object() } }));
}
