using Quorvanta.DataArchitecture;

namespace Velocrant.Tests.Data.Combiners;

public class CombinerTests : DataTest
{
    private static ScriptableDouble Number(double value, string name = "n")
    {
        var asset = DataAsset.CreateInstance<ScriptableDouble>();
        asset.name = name;
        asset.Value = value;
        return asset;
    }

    private static ScriptableCombinerDouble Combiner(CombinerType type, double constant, params ScriptableDouble[] variables)
    {
        var combiner = DataAsset.CreateInstance<ScriptableCombinerDouble>();
        (combiner.type, combiner.constant, combiner.variables) = (type, constant, [.. variables]);
        return combiner;
    }

    [Theory]
    [InlineData(CombinerType.Sum, 3.7)]
    [InlineData(CombinerType.Product, 1.8)]
    [InlineData(CombinerType.SubOneSum, 1.7)]
    [InlineData(CombinerType.AddOneProduct, 5.5)]
    [InlineData((CombinerType)5, 1.0)]
    public void A_constant_of_1_folds_1_2_and_1_5_by_each_rule(CombinerType type, double expected)
    {
        Assert.Equal(expected, Combiner(type, 1, Number(1.2), Number(1.5)).GetCombinedValue(), 10);
        Assert.Equal(2.0, Combiner(type, 2).GetCombinedValue());
    }

    [Fact]
    public void A_float_combiner_folds_in_float_and_skips_missing_and_destroyed_variables()
    {
        var a = DataAsset.CreateInstance<ScriptableFloat>();
        var gone = DataAsset.CreateInstance<ScriptableFloat>();
        (a.Value, gone.Value) = (0.1f, 5);
        var combiner = DataAsset.CreateInstance<ScriptableCombinerFloat>();
        (combiner.type, combiner.constant, combiner.variables) = (CombinerType.Sum, 0.2f, [a, null!, gone]);
        EngineObject.DestroyImmediate(gone);
        Assert.Equal(0.2f + 0.1f, combiner.GetCombinedValue());
    }

    [Fact]
    public void The_formula_prints_its_numbers_the_same_on_a_decimal_comma_machine()
    {
        DecimalCommaCulture();
        Assert.Equal("2 + sum(variables) = 5", Combiner(CombinerType.Sum, 2, Number(3)).GetFormulaString());
        Assert.Equal("0.5 * product(variables + 1) = 2", Combiner(CombinerType.AddOneProduct, 0.5, Number(3)).GetFormulaString());
        Assert.Equal("", CombinerExt.Internal_GetFormulaString((CombinerType)1, 1, 1));
    }

    [Fact]
    public void Setting_the_value_logs_the_refusal_and_keeps_the_folded_value()
    {
        ScriptableCombinerDouble combiner = Combiner(CombinerType.Sum, 1, Number(2));
        combiner.Value = 42;
        Assert.Equal(3.0, combiner.Value);
        Assert.Equal(["You can't change combiner value directly. Instead this will recalculate."], Errors);
    }

    [Fact]
    public void Enabling_listens_without_recomputing_and_a_chain_follows_its_variables_until_clean_up()
    {
        ScriptableDouble a = Number(2);
        ScriptableCombinerDouble inner = Combiner(CombinerType.Sum, 1, a);
        ScriptableCombinerDouble outer = Combiner(CombinerType.Product, 10, inner);
        EngineLoop.SendEnable(inner);
        EngineLoop.SendEnable(outer);
        Assert.Equal((0.0, 0.0), (inner.Value, outer.Value));
        int heard = 0;
        outer.OnValueChanged += () => heard++;
        a.Value = 4;
        Assert.Equal((5.0, 50.0, 1), (inner.Value, outer.Value, heard));
        inner.CleanUp();
        a.Value = 6;
        Assert.Equal(5.0, inner.Value);
        EngineObject.DestroyImmediate(outer);
        inner.Recalculate();
        Assert.Equal((50.0, 1), (outer.Value, heard));
    }

    [Fact]
    public void A_combiner_listing_itself_folds_its_previous_value_without_listening_to_itself()
    {
        ScriptableCombinerDouble combiner = Combiner(CombinerType.Sum, 1);
        combiner.variables.Add(combiner);
        combiner.Setup();
        combiner.Recalculate();
        combiner.Recalculate();
        Assert.Equal(2.0, combiner.Value);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Combiners_in_a_cycle_log_the_cycle_once_and_keep_their_value()
    {
        ScriptableDouble start = Number(1, "start");
        ScriptableCombinerDouble a = Combiner(CombinerType.Sum, 0, start);
        ScriptableCombinerDouble b = Combiner(CombinerType.Sum, 0, a);
        (a.name, b.name) = ("A", "B");
        a.variables.Add(b);
        a.Setup();
        b.Setup();
        start.Value = 2;
        string error = Assert.Single(Errors);
        Assert.Contains("A -> B -> A", error);
        Assert.Equal((2.0, 2.0), (a.Value, b.Value));
    }
}
