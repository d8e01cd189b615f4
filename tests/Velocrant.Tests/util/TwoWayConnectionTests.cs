using Quorvanta;

namespace Velocrant.Tests.Util;

public class TwoWayConnectionTests
{
    private static TwoWayConnection<int, char> OneXTwoYThreeZ()
    {
        var connection = new TwoWayConnection<int, char>();
        connection.Set(1, 'x');
        connection.Set(2, 'y');
        connection.Set(3, 'z');
        return connection;
    }

    private static (int, char)[] Pairs<T1, T2>(TwoWayConnection<T1, T2> c) where T1 : notnull =>
        [.. c.Select(p => ((int)(object)p.t1!, (char)(object)p.t2!))];

    [Fact]
    public void New_pairs_go_in_before_the_last_one_and_are_found_from_either_side()
    {
        TwoWayConnection<int, char> c = OneXTwoYThreeZ();

        Assert.Equal([(2, 'y'), (3, 'z'), (1, 'x')], Pairs(c));
        Assert.Equal(('y', 3, 'q'), (c.Get(2, 'q'), c.Get('z', 0), c.Get(9, 'q')));
        Assert.Equal(('y', 3), (c.GetByFirst(2), c.GetBySecond('z')));

        c.Set(2, 'w');
        Assert.Equal([(2, 'w'), (3, 'z'), (1, 'x')], Pairs(c));
        c.Set('x', 7);
        Assert.Equal([(2, 'w'), (3, 'z'), (7, 'x')], Pairs(c));
    }

    [Fact]
    public void Same_types_on_both_sides_are_reached_through_the_named_forms()
    {
        var c = new TwoWayConnection<string, string>();
        c.SetByFirst("a", "b");
        c.SetBySecond("c", "d");

        Assert.Equal(("b", "a"), (c.GetByFirst("a"), c.GetBySecond("b")));
        Assert.Equal(("c", "d"), (c.GetByFirst("d"), c.GetBySecond("c")));
        Assert.Equal((1, 0, 0), (c.IndexOf("a"), c.IndexOfFirst("d"), c.IndexOfSecond("c")));
        Assert.Equal(-1, c.IndexOf("c"));
    }

    [Theory]
    [InlineData(-1, 2)]
    [InlineData(7, 1)]
    [InlineData(-7, 2)]
    [InlineData(0, 0)]
    public void RotateIndex_wraps_into_the_pairs(int i, int expected) =>
        Assert.Equal(expected, OneXTwoYThreeZ().RotateIndex(i));

    [Theory]
    [InlineData(-4, 0)]
    [InlineData(1, 1)]
    [InlineData(99, 2)]
    public void ClampIndex_clamps_into_the_pairs(int i, int expected) =>
        Assert.Equal(expected, OneXTwoYThreeZ().ClampIndex(i));

    [Fact]
    public void Index_helpers_on_an_empty_connection()
    {
        var empty = new TwoWayConnection<int, char>();
        Assert.Equal((0, -1, 0), (empty.RotateIndex(-5), empty.ClampIndex(3), empty.ClampIndex(-3)));
        empty.AddConnection(4, 'd');
        Assert.Equal([(4, 'd')], Pairs(empty));
    }

    [Fact]
    public void Removing_and_resizing()
    {
        TwoWayConnection<int, char> c = OneXTwoYThreeZ();
        c.RemoveConnection(-1);
        Assert.Equal(3, c.Count);
        c.RemoveConnection(-1, true);
        Assert.Equal([(2, 'y'), (3, 'z')], Pairs(c));

        c.Count = 4;
        Assert.Equal([(2, 'y'), (3, 'z'), (0, '\0'), (0, '\0')], Pairs(c));
        c.Count = 1;
        Assert.Equal([(2, 'y')], Pairs(c));
        c.Count = -2;
        Assert.Empty(c);
    }

    [Fact]
    public void Pairs_by_index_outside_the_list_are_defaults_and_changes_are_ignored()
    {
        TwoWayConnection<int, char> c = OneXTwoYThreeZ();
        Assert.Equal(default, c.GetConnection(5));
        Assert.Equal(default, c[-1]);
        c.SetConnection(5, 8, 'e');
        c[1] = new Connection<int, char>(8, 'e');
        Assert.Equal([(2, 'y'), (8, 'e'), (1, 'x')], Pairs(c));
    }

    [Fact]
    public void IndexOf_matches_by_type_and_a_connection_by_its_first_side()
    {
        TwoWayConnection<int, char> c = OneXTwoYThreeZ();
        Assert.Equal((1, 2, 0, -1, -1), (c.IndexOf(3), c.IndexOf('x'), c.IndexOf(new Connection<int, char>(2, 'q')), c.IndexOf("y"), c.IndexOf(9)));
        Assert.Equal(new Connection<char, int>('x', 1), new Connection<int, char>(1, 'x').GetReverse());
    }

    [Fact]
    public void The_walk_sees_pairs_added_on_the_way()
    {
        TwoWayConnection<int, char> c = OneXTwoYThreeZ();
        int seen = 0;
        foreach (var _ in c)
            if (++seen == 1) c.Count = 5;
        Assert.Equal(5, seen);
    }

    [Fact]
    public void Lists_of_different_lengths_fail_past_the_second_list()
    {
        TwoWayConnection<int, char> c = OneXTwoYThreeZ();
        c.t2s.RemoveAt(2);
        Assert.Throws<ArgumentOutOfRangeException>(() => c.GetConnection(2));
    }
}
