using Quorvanta.DataArchitecture;

namespace Velocrant.Tests.Data.Values;

public class ScriptableValueTests : DataTest
{
    [Fact]
    public void An_int_asset_set_to_its_own_value_announces_code_data_giving_and_after_event()
    {
        var value = DataAsset.CreateInstance<ScriptableInt>();
        var steps = new List<string>();
        value.OnValueChanged += () => steps.Add("code");
        value.OnDataChanged = mask => steps.Add($"data {mask}");
        value.OnGivingValueChanged = index => steps.Add($"giving {index}");
        value.OnAfterValueChanged.AddListener(() => steps.Add("after"));
        value.Value = 0;
        Assert.Equal(["code", "data -1", "giving 0", "after"], steps);
    }

    [Theory]
    [InlineData(true, 0, 1.0)]
    [InlineData(true, 7, 1.0)]
    [InlineData(false, 0, 0.0)]
    [InlineData(false, -3, 0.0)]
    public void A_bool_asset_gives_1_or_0_for_any_index(bool value, int index, double expected)
    {
        var asset = DataAsset.CreateInstance<ScriptableBool>();
        asset.Value = value;
        Assert.Equal(expected, asset.GetGivingValue(index));
    }

    [Fact]
    public void A_reference_gives_its_constant_when_told_to_and_else_the_assets_live_value()
    {
        var asset = DataAsset.CreateInstance<ScriptableFloat>();
        asset.Value = 2;
        var reference = new ReferenceFloat { useConstant = true, constant = 5, reference = asset };
        Assert.Equal(5f, reference.Value);
        reference.useConstant = false;
        asset.Value = 7;
        Assert.Equal(7f, reference.Value);
    }

    [Fact]
    public void A_reference_without_its_asset_logs_the_component_and_gives_the_default()
    {
        var owner = new GameObject("Gauge").AddComponent<MonoFloat>();
        var reference = new ReferenceInt { constant = 4 };
        Assert.Equal(0, reference.Read(owner));
        string error = Assert.Single(Errors);
        Assert.Contains("Gauge", error);
        Assert.Contains(nameof(ScriptableInt), error);
    }
}
