using Quorvanta;

namespace Velocrant.Tests.Util;

public class DoubleDictionaryTests
{
    [Fact]
    public void Reading_an_outer_key_makes_its_inner_table_and_queries_add_nothing()
    {
        var d = new DoubleDictionary<string, int, float>();
        Assert.False(d.ContainsKey("k", 1));
        Assert.False(d.TryGetValue("k", 1, out float missing));
        Assert.Equal(0f, missing);
        Assert.Empty(d);

        Assert.Empty(d["k"]);
        Assert.True(d.ContainsKey("k"));
        Assert.Throws<KeyNotFoundException>(() => d["j", 1]);
        Assert.True(d.ContainsKey("j"));
    }

    [Fact]
    public void Writing_a_pair_twice_keeps_the_second_value()
    {
        var d = new DoubleDictionary<string, int, float>();
        d["k", 1] = 2f;
        d["k", 1] = 3f;
        d["k", 2] = 4f;
        Assert.Equal(3f, d["k", 1]);
        Assert.True(d.TryGetValue("k", 2, out float found));
        Assert.Equal(4f, found);
        Assert.Equal(2, d["k"].Count);
    }
}
