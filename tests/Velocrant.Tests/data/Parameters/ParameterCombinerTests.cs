using Quorvanta.DataArchitecture;

namespace Velocrant.Tests.Data.Parameters;

public class ParameterCombinerTests : DataTest
{
    private static AParameterCombiner Over(ParameterType type, params double[] children)
    {
        var combiner = (AParameterCombiner)type.CreateInstance()!;
        foreach (double child in children) combiner.AddParam(child);
        return combiner;
    }

    [Theory]
    [InlineData(ParameterType.Sum, new[] { 2.0, 3.0 }, 5.0)]
    [InlineData(ParameterType.BoostSum, new[] { 1.5, 2.0 }, 2.5)]
    [InlineData(ParameterType.BoostSum, new[] { 1.5 }, 1.5)]
    [InlineData(ParameterType.AddOneProduct, new[] { 0.5, 1.0 }, 3.0)]
    [InlineData(ParameterType.Product, new[] { 0.5, 4.0 }, 2.0)]
    [InlineData(ParameterType.Average, new[] { 1.0, 2.0, 6.0 }, 3.0)]
    [InlineData(ParameterType.Count, new[] { 7.0, -1.0, 0.0 }, 3.0)]
    [InlineData(ParameterType.Min, new[] { 4.0, -2.0, 9.0 }, -2.0)]
    [InlineData(ParameterType.Max, new[] { 4.0, -2.0, 9.0 }, 9.0)]
    public void Each_combiner_folds_its_children_by_its_rule(ParameterType type, double[] children, double expected)
    {
        Assert.Equal(expected, Over(type, children).Value, 10);
    }

    [Theory]
    [InlineData(ParameterType.Count)]
    [InlineData(ParameterType.Min)]
    [InlineData(ParameterType.Max)]
    [InlineData(ParameterType.Sum)]
    [InlineData(ParameterType.Average)]
    [InlineData(ParameterType.BoostSum)]
    [InlineData(ParameterType.Product)]
    [InlineData(ParameterType.AddOneProduct)]
    public void Without_children_every_combiner_reads_0_also_after_adding_and_removing_one(ParameterType type)
    {
        AParameterCombiner combiner = Over(type);
        Assert.Equal(0, combiner.Value);
        var child = new Parameter(5);
        Assert.True(combiner.AddParam(child));
        Assert.NotEqual(0, combiner.Value);
        Assert.True(combiner.RemoveParam(child));
        Assert.False(combiner.RemoveParam(child));
        Assert.Equal(0, combiner.Value);
    }

    [Fact]
    public void A_child_change_announces_up_at_once_and_the_next_read_recomputes()
    {
        var first = new Parameter(2);
        AParameterCombiner sum = Over(ParameterType.Sum);
        sum.AddParam(first);
        sum.AddParam(3);
        AParameterCombiner top = Over(ParameterType.Product, 2);
        top.AddParam(sum);
        Assert.Equal(10, top.Value);
        int heard = 0;
        top.OnValueChanged += () => heard++;
        first.Value = 4;
        Assert.Equal(1, heard);
        Assert.Equal((7.0, 14.0), (sum.Value, top.Value));
        first.Value = 4;
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_combiner_refuses_itself_a_child_twice_and_a_child_that_already_holds_it()
    {
        var child = new Parameter(2);
        AParameterCombiner sum = Over(ParameterType.Sum);
        Assert.True(sum.AddParam(child));
        Assert.False(sum.AddParam(child));
        Assert.False(sum.AddParam(sum));
        Assert.Equal(2, sum.Value);
        Assert.Empty(Errors);

        AParameterCombiner outer = Over(ParameterType.Sum);
        AParameterCombiner middle = Over(ParameterType.Max);
        outer.AddParam(middle);
        middle.AddParam(sum);
        sum.name = "inner";
        Assert.False(sum.AddParam(outer));
        Assert.Contains("inner", Assert.Single(Errors));
        child.Value = 3;
        Assert.Equal(3, outer.Value);
    }

    [Theory]
    [InlineData(-2.7, -2, -2L)]
    [InlineData(2.9, 2, 2L)]
    [InlineData(double.NaN, 0, 0L)]
    [InlineData(1e20, int.MaxValue, long.MaxValue)]
    [InlineData(-1e20, int.MinValue, long.MinValue)]
    public void Whole_numbers_truncate_toward_zero_give_0_for_NaN_and_saturate(double value, int asInt, long asLong)
    {
        var parameter = new Parameter(value);
        Assert.Equal((asInt, asLong, (float)value), (parameter.ValueInt, parameter.ValueLong, parameter.ValueFloat));
    }

    [Fact]
    public void Setting_a_combiner_is_ignored_and_NaN_always_announces()
    {
        AParameterCombiner sum = Over(ParameterType.Sum, 1, 2);
        sum.Value = 10;
        Assert.Equal(3, sum.Value);
        var nan = new Parameter(double.NaN);
        int heard = 0;
        nan.OnValueChanged += () => heard++;
        nan.Value = double.NaN;
        Assert.Equal(1, heard);
        Assert.Null(((ParameterType)7).CreateInstance());
    }
}
