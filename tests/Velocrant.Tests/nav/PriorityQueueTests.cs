/*
 * Checks two priority queues that share a simple name, and the conversions between cell offsets
 * and Direction. The path-finding queue is compared with fixed orders and with a list of expected
 * items kept in step with it. The OrderedQueue alias picks the other queue, which throws when
 * empty where the first returns a default value.
 */
using Quorvanta.PathFinding;
using OrderedQueue = Quorvanta.Queue.PriorityQueue<string>;

namespace Velocrant.Tests.Nav;

public class PriorityQueueTests
{
    [Fact]
    public void The_lowest_priority_leaves_first_and_equal_ones_in_the_order_queued_then_none()
    {
        var queue = new PriorityQueue<string>();
        queue.Enqueue("a", 5);
        queue.Enqueue("b", 3);
        queue.Enqueue("c", 3);
        queue.Enqueue("d", 7);
        Assert.Equal(["b", "c", "a", "d"], Enumerable.Range(0, 4).Select(_ => queue.Dequeue()));
        Assert.Null(queue.Dequeue());
        Assert.Equal(0, queue.Count);
        Assert.True(queue.IsEmpty);
    }

    [Fact]
    public void A_large_shuffled_frontier_leaves_sorted_by_priority_then_arrival()
    {
        var queue = new PriorityQueue<(int priority, int arrival)>(4);
        var expected = new List<(int, int)>();
        var random = new System.Random(7);
        // Every third step also dequeues, so 667 items leave during filling and 1333 remain for
        // the final comparison. Arrival numbers are unique, so tuple order leaves exactly one
        // right answer despite the many ties among 50 priorities.
        for (int i = 0; i < 2000; i++)
        {
            (int, int) item = (random.Next(50), i);
            expected.Add(item);
            queue.Enqueue(item, item.Item1);
            if (i % 3 != 0) continue;
            (int, int) least = expected.Min();
            expected.Remove(least);
            Assert.Equal(least, queue.Dequeue());
        }
        expected.Sort();
        Assert.Equal(expected, Enumerable.Range(0, expected.Count).Select(_ => queue.Dequeue()));
        queue.Enqueue((1, 1), 1f);
        queue.Clear();
        Assert.True(queue.IsEmpty);
    }

    [Fact]
    public void The_ordered_queue_throws_when_empty_and_numbers_unprioritised_items_in_turn()
    {
        var queue = new OrderedQueue();
        var error = Assert.Throws<InvalidOperationException>(() => queue.Dequeue());
        Assert.Equal("The priority queue is empty.", error.Message);
        queue.Enqueue("x");
        queue.Enqueue("y");
        queue.Enqueue("z");
        // Priority 5 puts x behind the numbers y and z were given; changing an item that is not
        // queued has no effect.
        queue.ChangePriority("x", 5);
        queue.ChangePriority("missing", -1);
        Assert.Equal(["y", "z", "x"], Enumerable.Range(0, 3).Select(_ => queue.Dequeue()));
    }

    /// <summary>
    /// The length of a straight offset does not matter, so (0, -4) is simply Down.
    /// </summary>
    [Theory]
    [InlineData(1, 1, Direction.None)]
    [InlineData(0, -4, Direction.Down)]
    [InlineData(3, 0, Direction.Right)]
    [InlineData(-1, 0, Direction.Left)]
    [InlineData(0, 0, Direction.None)]
    public void A_straight_step_has_a_direction_and_a_diagonal_none(int x, int y, Direction expected)
    {
        Assert.Equal(expected, new Vector2Int(x, y).ToDirection());
    }

    [Fact]
    public void Turning_back_swaps_opposites_and_each_direction_steps_one_cell()
    {
        Assert.Equal(Direction.None, Direction.None.TurnBack());
        foreach (Direction d in new[] { Direction.Up, Direction.Right, Direction.Down, Direction.Left })
        {
            Assert.Equal(d, d.ToVector().ToDirection());
            Assert.Equal(-d.ToVector().x, d.TurnBack().ToVector().x);
            Assert.Equal(-d.ToVector().y, d.TurnBack().ToVector().y);
        }
        // A value outside the directions used above gives a zero step instead of throwing.
        Assert.Equal(Vector2Int.zero, ((Direction)9).ToVector());
    }
}
