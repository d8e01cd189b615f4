using Quorvanta;

namespace Velocrant.Tests.Util;

public class CachedListTests
{
    [Fact]
    public void ASlotHandsOutOneListRefilledOnEveryCall()
    {
        List<int> first = new[] { 1, 2, 3 }.ToCachedList(501);
        List<int> second = new[] { 4, 5 }.ToCachedList(501);
        Assert.Same(first, second);
        Assert.Equal([4, 5], first);

        Assert.Empty(Enumerable.Empty<int>().ToCachedList(501));
        Assert.NotSame(first, new[] { 1 }.ToCachedList(502));
    }

    [Fact]
    public void AnotherElementTypeReplacesTheSlotsList()
    {
        List<int> ints = new[] { 1 }.ToCachedList(503);
        List<string> texts = new[] { "a" }.ToCachedList(503);
        List<int> intsAgain = new[] { 2 }.ToCachedList(503);
        Assert.NotSame(ints, intsAgain);
        Assert.Equal(["a"], texts);
        Assert.Equal([1], ints);
    }

    [Fact]
    public void TheSlotsOwnListAsSourceComesBackEmpty()
    {
        List<int> list = new[] { 1, 2 }.ToCachedList(504);
        Assert.Empty(list.ToCachedList(504));
    }

    [Fact]
    public void ToListDrainsOnlyWhatIsLeft()
    {
        using IEnumerator<int> e = Enumerable.Range(1, 4).GetEnumerator();
        e.MoveNext();
        Assert.Equal([2, 3, 4], e.ToList());
        Assert.Empty(e.ToList());
    }

    [Fact]
    public void ParamsAndUnitSequencesAreLazyAndRepeatable()
    {
        int[] items = [1, 2];
        IEnumerable<int> seq = ArrayUtils.ParamsEnumerable(items);
        items[1] = 9;
        Assert.Equal([1, 9], seq);
        Assert.Equal([1, 9], seq);
        Assert.Empty(ArrayUtils.ParamsEnumerable<int>());
        IEnumerable<string> unit = ArrayUtils.UnitEnumerable("x");
        Assert.Equal(["x"], unit);
        Assert.Equal(["x"], unit);
    }

    [Theory]
    [InlineData(0, 2, false, true, "bcad")]
    [InlineData(0, 4, false, true, "bcda")]
    [InlineData(0, 5, false, false, "abcd")]
    [InlineData(0, 9, true, true, "bcda")]
    [InlineData(3, 1, false, true, "adbc")]
    [InlineData(2, 2, false, false, "abcd")]
    [InlineData(1, -3, true, true, "bacd")]
    [InlineData(1, -3, false, false, "abcd")]
    [InlineData(-1, 0, true, false, "abcd")]
    [InlineData(4, 0, true, false, "abcd")]
    [InlineData(3, 9, true, false, "abcd")]
    public void ShiftMovesAnElementToItsNewIndex(int index, int newIndex, bool clamped, bool moved, string after)
    {
        List<char> list = ['a', 'b', 'c', 'd'];
        Assert.Equal(moved, list.Shift(index, newIndex, clamped));
        Assert.Equal(after, new string(list.ToArray()));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(0, 5, true)]
    public void ShiftOnAnEmptyListDoesNothing(int index, int newIndex, bool clamped) =>
        Assert.False(new List<int>().Shift(index, newIndex, clamped));
}
