namespace Velocrant.Tests.Gameplay.Ui;

public sealed class SlidingValueTests : GameplayTest
{
    private readonly SlidingValue _value;
    private readonly Text _label;

    public SlidingValueTests()
    {
        var go = new GameObject("Coins");
        _label = go.AddComponent<Text>();
        _value = go.AddComponent<SlidingValue>();
        _value.SetEditorData(_label, 1, isRoundValue: true);
        EngineLoop.RunFrames(1);
    }

    [Fact]
    public void The_label_slides_to_the_new_value_and_shortens_it_from_a_thousand_on()
    {
        _value.Initialize(0);
        Assert.Equal("0", _label.text);
        _value.SetValue(1500);
        EngineLoop.RunFrames(20);
        Assert.InRange(double.Parse(_label.text), 400, 600);
        EngineLoop.RunFrames(45);
        Assert.Equal("1.5K", _label.text);

        _value.AddValue(-1000);
        EngineLoop.RunFrames(70);
        Assert.Equal("500", _label.text);
    }

    [Fact]
    public void An_inactive_label_keeps_its_text_until_the_next_change()
    {
        _value.Initialize(10);
        _value.gameObject.SetActive(false);
        _value.SetValue(2000);
        EngineLoop.RunFrames(70);
        Assert.Equal("10", _label.text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_rate_of_zero_or_less_shows_the_target_at_once_with_an_error(double rate)
    {
        _value.SetEditorData(_label, rate, isRoundValue: true);
        _value.Initialize(0);
        _value.SetValue(2500);
        Assert.Equal("2.5K", _label.text);
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("_duration"));
        _value.AddValue(-2000);
        Assert.Equal("500", _label.text);
        EngineLoop.RunFrames(5);
        Assert.Equal("500", _label.text);
    }
}
