using Quorvanta;
using Quorvanta.DataArchitecture;

namespace Velocrant.Tests.Data.Values;

public class MonoValueTests : DataTest
{
    private static T Make<T>() where T : Component => new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>Subscribes to the four announcement steps and writes each, in order, into the returned list.</summary>
    private static List<string> Record<T>(MonoValue<T> value)
    {
        var steps = new List<string>();
        value.OnValueChanged += () => steps.Add("code");
        value.OnDataChanged = mask => steps.Add($"data {mask}");
        if (value is IValuesGiver giver) giver.OnGivingValueChanged = index => steps.Add($"giving {index}");
        value.OnAfterValueChanged.AddListener(() => steps.Add("after"));
        return steps;
    }

    [Fact]
    public void Setting_a_float_announces_code_data_giving_typed_event_and_after_event_in_order()
    {
        var value = Make<MonoFloat>();
        List<string> steps = Record(value);
        value.onValue.AddListener(v => steps.Add($"onValue {v}"));
        value.Value = 3;
        Assert.Equal(["code", "data -1", "giving 0", "onValue 3", "after"], steps);
    }

    [Fact]
    public void An_int_set_to_its_own_value_and_a_stored_callback_still_run_all_four_steps()
    {
        var value = Make<MonoInt>();
        List<string> steps = Record(value);
        value.onValue.AddListener(v => steps.Add($"onValue {v}"));
        value.Value = 0;
        Action stored = value.OnMainEvent;
        stored();
        Assert.Equal(2, steps.Count(s => s == "after"));
        Assert.Equal(["code", "data -1", "giving 0", "onValue 0", "after"], steps.Take(5));
    }

    [Fact]
    public void A_slider_clamps_to_its_range_and_maps_positions_onto_it_in_either_direction()
    {
        var slider = Make<MonoSlider>();
        slider.range = new RangeFloat(10, 20);
        var heard = new List<float>();
        slider.onValue.AddListener(heard.Add);
        slider.Value = 25;
        Assert.Equal((20f, 1f), (heard[^1], slider.Slider));
        slider.Slider = 0.5f;
        Assert.Equal(15f, heard[^1]);
        slider.Range = new RangeFloat(20, 10);
        slider.Slider = 0.25f;
        Assert.Equal(17.5f, slider.Value);
    }

    [Fact]
    public void A_chase_at_speed_2_in_steps_of_a_tenth_reaches_its_target_in_five_steps_and_stays()
    {
        var chase = Make<MonoChaseFloat>();
        (chase.targetValue, chase.chaseSpeed) = (1, 2);
        var heard = new List<float>();
        chase.onValue.AddListener(heard.Add);
        for (int i = 0; i < 8; i++) chase.DoUpdate(0.1f, UpdateType.Normal, false);
        Assert.Equal(5, heard.Count);
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f], heard.Take(4).Select(v => MathF.Round(v, 5)));
        Assert.Equal(1f, heard[^1]);
        Assert.Equal(1f, chase.Value);

        chase.ChaseSpeed = 0;
        chase.TargetValue = 0;
        chase.DoUpdate(0.1f, UpdateType.Normal, false);
        Assert.Equal(1f, chase.Value);
    }

    [Fact]
    public void A_chase_runs_on_the_updater_while_enabled()
    {
        var chase = Make<MonoChaseSlider>();
        (chase.range, chase.targetSlider, chase.chaseSpeed) = (new RangeFloat(0, 10), 1, 60);
        EngineLoop.RunFrames(1);
        Assert.Equal(10f, chase.Value);
        chase.enabled = false;
        chase.targetSlider = 0;
        EngineLoop.RunFrames(2);
        Assert.Equal(10f, chase.Value);
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.999, 0)]
    [InlineData(1.0, 1)]
    public void A_random_int_of_the_default_range_is_0_unless_the_draw_is_exactly_1(double draw, int expected)
    {
        var random = Make<MonoRandomValue>();
        random.range = new RangeFloat((float)draw, (float)draw);
        Assert.Equal(expected, random.RandomInt());
        Assert.Equal(new RangeFloat(0, 1), Make<MonoRandomValue>().range);
    }

    [Fact]
    public void Values_of_another_type_are_ignored_and_random_numbers_without_any_give_0()
    {
        var value = Make<MonoString>();
        int heard = 0;
        value.OnValueChanged += () => heard++;
        value.SetValue(3);
        value.SetValue("x");
        Assert.Equal(("x", 1), (value.GetValue(), heard));
        var toggle = Make<MonoBool>();
        toggle.Toggle();
        Assert.Equal(1.0, toggle.GetGivingValue(5));
        Assert.Equal(0f, Make<MonoRandomNumbers>().RandomFloat());
    }
}
