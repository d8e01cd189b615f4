using Quorvanta;

namespace Velocrant.Tests.Util;

public class EnumChanceDistributionTests
{
    public enum Pick { None, A, B, C }

    private static EnumChanceDistribution<Pick> Of(bool fulfill, params float[] chances) =>
        new() { keys = [Pick.A, Pick.B, Pick.C], values = [.. chances], fulfill = fulfill };

    [Theory]
    [InlineData(0f, Pick.A)]
    [InlineData(0.1f, Pick.A)]
    [InlineData(0.2f, Pick.A)]
    [InlineData(0.5f, Pick.B)]
    [InlineData(0.95f, Pick.C)]
    [InlineData(1.5f, Pick.None)]
    public void A_number_falls_on_the_first_cumulative_chance_reaching_it(float t, Pick expected) =>
        Assert.Equal(expected, Of(false, 0.2f, 0.5f, 0.3f).Evaluate(t));

    [Theory]
    [InlineData(false, 0.7f, Pick.None)]
    [InlineData(true, 0.7f, Pick.C)]
    [InlineData(true, 0.4f, Pick.B)]
    public void Fulfill_picks_the_last_key_past_the_chances(bool fulfill, float t, Pick expected) =>
        Assert.Equal(expected, Of(fulfill, 0.2f, 0.3f).Evaluate(t));

    [Theory]
    [InlineData(0.05f, Pick.A)]
    [InlineData(0.2f, Pick.C)]
    [InlineData(-0.3f, Pick.A)]
    public void Zero_and_negative_chances(float t, Pick expected)
    {
        Assert.Equal(Pick.A, Of(false, 0f, 0.5f).Evaluate(0f));
        Assert.Equal(expected, Of(false, 0.1f, -0.5f, 0.7f).Evaluate(t));
    }

    [Fact]
    public void Empty_lists_give_the_default_whatever_fulfill_says()
    {
        var empty = new EnumChanceDistribution<Pick> { fulfill = true };
        Assert.Equal(Pick.B, empty.Evaluate(0.5f, Pick.B));
        Assert.Equal(Pick.None, empty.GetRandom());
    }

    [Fact]
    public void GetRandom_evaluates_a_draw_of_the_engine_generator()
    {
        EnumChanceDistribution<Pick> d = Of(false, 0.2f, 0.5f, 0.3f);
        Random.InitState(5);
        var expected = Enumerable.Range(0, 30).Select(_ => d.Evaluate(Random.value)).ToList();
        Random.InitState(5);
        Assert.Equal(expected, Enumerable.Range(0, 30).Select(_ => d.GetRandom()));
        Assert.Contains(Pick.C, expected);
    }
}
