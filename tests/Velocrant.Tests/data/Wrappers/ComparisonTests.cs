using Quorvanta;
using Quorvanta.DataArchitecture;

namespace Velocrant.Tests.Data.Wrappers;

public class ComparisonTests : DataTest
{
    [Fact]
    public void A_plain_comparison_announces_only_when_its_result_flips()
    {
        var comparison = new Comparison { relation = ComparisonOperator.Greater, a = 1, b = 2 };
        int heard = 0;
        comparison.OnResultChanged = () => heard++;
        Assert.False(comparison.IsTrue);
        comparison.A = 3;
        Assert.Equal((1, true), (heard, comparison.IsTrue));
        comparison.A = 4;
        Assert.Equal(1, heard);
    }

    [Theory]
    [InlineData(0)]
    [InlineData((int)(ComparisonOperator.Greater | ComparisonOperator.Equal))]
    public void A_relation_of_no_flag_or_of_two_flags_is_always_false(int relation)
    {
        var comparison = new Comparison { relation = (ComparisonOperator)relation, a = 3, b = 3 };
        Assert.False(comparison.IsTrue);
        comparison.A = 4;
        Assert.False(comparison.IsTrue);
    }

    [Fact]
    public void A_wrapper_over_an_int_reads_the_new_number_after_its_value_is_set()
    {
        var data = new GameObject("n").AddComponent<MonoInt>();
        var wrapper = new MonoIntValueWrapper { data = data };
        wrapper.Setup();
        wrapper.Setup();
        int heard = 0;
        wrapper.OnValueChanged += () => heard++;
        Assert.Equal(0, wrapper.Value);
        data.Value = 6;
        Assert.Equal((6.0, 1), (wrapper.Value, heard));
        wrapper.CleanUp();
        data.Value = 8;
        Assert.Equal((6.0, 1), (wrapper.Value, heard));
    }

    [Fact]
    public void A_constant_wrapper_gives_its_constant_raises_nothing_and_still_drops_its_cache()
    {
        var data = DataAsset.CreateInstance<ScriptableDouble>();
        data.Value = 2;
        var wrapper = new ScriptableDoubleValueWrapper { data = data, constant = 9 };
        wrapper.Setup();
        Assert.Equal(2, wrapper.Value);
        int heard = 0;
        wrapper.OnValueChanged += () => heard++;
        wrapper.useConstant = true;
        data.Value = 5;
        Assert.Equal((9.0, 0), (wrapper.Value, heard));
        wrapper.useConstant = false;
        Assert.Equal(5, wrapper.Value);
    }

    [Fact]
    public void A_value_comparison_announces_once_on_setup_and_on_every_wrapped_change()
    {
        var a = DataAsset.CreateInstance<ScriptableFloat>();
        var comparison = new ValueComparison<ScriptableFloatValueWrapper, ValueWrapper>
        {
            relation = ComparisonOperator.GEqual,
            a = new ScriptableFloatValueWrapper { data = a },
            b = new ValueWrapper { constant = 2 },
        };
        int heard = 0;
        comparison.OnResultChanged = () => heard++;
        comparison.Setup();
        Assert.Equal((1, false), (heard, comparison.IsTrue));
        a.Value = 1;
        a.Value = 3;
        Assert.Equal((3, true), (heard, comparison.IsTrue));
        comparison.A = 0;
        Assert.True(comparison.IsTrue);
        comparison.CleanUp();
        a.Value = 0;
        Assert.Equal(3, heard);
    }
}
