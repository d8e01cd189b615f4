using Kelvaris.Core.Runtime.Utils;

namespace Velocrant.Tests.Core.Utils;

public class GameHelperTests
{
    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 100f, 50f)]
    [InlineData(15f, 0f, 10f, 0f, 100f, 150f)] // not clamped
    [InlineData(2f, 0f, 10f, 100f, 0f, 80f)]
    public void RemapMapsLinearlyWithoutClamping(float value, float from1, float to1, float from2, float to2, float expected) =>
        Assert.Equal(expected, GameHelper.Remap(value, from1, to1, from2, to2), 4);

    [Theory]
    [InlineData("file.txt", ".txt", "file")]
    [InlineData("file.txt", ".png", "file.txt")]
    [InlineData("a.txt.txt", ".txt", "a.txt")]
    [InlineData("name", "", "name")]
    public void TrimEndRemovesOneSuffix(string source, string suffix, string expected) =>
        Assert.Equal(expected, GameHelper.TrimEnd(source, suffix));

    [Fact]
    public void MixElementListSwapsEachElementWithOneDrawnFromTheWholeList()
    {
        Random.InitState(7);
        RandomState start = Random.state;
        var draws = Enumerable.Range(0, 4).Select(_ => Random.Range(0, 4)).ToList();
        var expected = new List<int> { 0, 1, 2, 3 };
        for (int i = 0; i < 4; i++) (expected[i], expected[draws[i]]) = (expected[draws[i]], expected[i]);

        Random.state = start;
        var list = new List<int> { 0, 1, 2, 3 };
        Assert.Same(list, GameHelper.MixElementList(list));
        Assert.Equal(expected, list);
    }

    [Fact]
    public void MixTwoListStringPairsTheShuffledLists()
    {
        var prefix = new List<string> { "Red", "Blue" };
        var suffixes = new List<string> { "Fox", "Cat", "Owl" };
        List<string> mixed = GameHelper.MixTwoListString(prefix, suffixes);
        Assert.Equal([prefix[0] + " " + suffixes[0], prefix[1] + " " + suffixes[1]], mixed);
        Assert.Throws<ArgumentOutOfRangeException>(() => GameHelper.MixTwoListString(["a", "b"], ["c"]));
    }

    [Fact]
    public void ListsTravelAsAJsonObjectWithOneItemsMember()
    {
        Assert.Equal("""{"Items":[1,2]}""", GameHelper.ToJson(new List<int> { 1, 2 }));
        Assert.Equal([1, 2], GameHelper.FromJson<int>("""{"Items":[1,2]}"""));
        Assert.Equal(["a", "b"], GameHelper.FromJson<string>(GameHelper.ToJson(new List<string> { "a", "b" }, true)));
        Assert.Empty(GameHelper.FromJson<int>(""));
    }

    [Fact]
    public void UnreadableJsonGivesAnEmptyListAndAnError()
    {
        using LogCapture log = new();
        Assert.Empty(GameHelper.FromJson<int>("{\"Items\":[1,"));
        Assert.Contains(log.Lines, l => l.Type == LogType.Error && l.Message.StartsWith("GameHelper.FromJson"));
    }
}
