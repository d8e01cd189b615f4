namespace Velocrant.Tests.Gameplay.Ui;

public sealed class HoldButtonTests : GameplayTest
{
    private readonly HoldButton _hold;
    private readonly List<int> _holds = [];
    private int _stops;

    public HoldButtonTests()
    {
        var go = new GameObject("Hold");
        go.AddComponent<Image>();
        _hold = go.AddComponent<HoldButton>();
        _hold.button = go.AddComponent<Button>();
        _hold.requiredHoldTime = 1f;
        _hold.onHold.AddListener(() => _holds.Add(Time.frameCount));
        _hold.onStopHolding.AddListener(() => _stops++);
        EngineLoop.RunFrames(1);
    }

    private static PointerEventData Pointer => new(null) { button = PointerEventData.InputButton.Left };

    private void Press(int frames)
    {
        _hold.OnPointerDown(Pointer);
        EngineLoop.RunFrames(frames);
        _hold.OnPointerUp(Pointer);
    }

    [Fact]
    public void A_held_press_repeats_faster_down_to_its_shortest_period_and_its_release_only_stops()
    {
        Press(180);

        Assert.True(_holds.Count > 10, $"{_holds.Count} repeats in 3 s");
        int[] periods = [.. _holds.Zip(_holds.Skip(1), (a, b) => b - a)];
        Assert.True(periods.Zip(periods.Skip(1)).All(p => p.Second <= p.First), string.Join(",", periods));
        Assert.True(periods[^1] < periods[0]);
        // 0.1 / 1.5 s is four frames at 60 per second, and no period is shorter.
        Assert.Equal(4, periods.Min());
        Assert.Equal(1, _stops);
        int repeats = _holds.Count;
        EngineLoop.RunFrames(30);
        Assert.Equal(repeats, _holds.Count);
    }

    [Theory]
    [InlineData(18, 1)]
    [InlineData(0, 0)]
    public void A_short_press_fires_once_and_a_press_within_one_frame_only_stops(int frames, int holds)
    {
        Press(frames);
        Assert.Equal(holds, _holds.Count);
        Assert.Equal(1, _stops);
    }

    [Fact]
    public void Leaving_the_button_or_switching_it_off_forgets_the_press_without_firing()
    {
        _hold.OnPointerDown(Pointer);
        EngineLoop.RunFrames(20);
        _hold.OnPointerExit(Pointer);
        EngineLoop.RunFrames(120);
        Assert.Empty(_holds);
        _hold.OnPointerUp(Pointer);
        Assert.Empty(_holds);

        _hold.OnPointerDown(Pointer);
        EngineLoop.RunFrames(20);
        _hold.enabled = false;
        EngineLoop.RunFrames(120);
        Assert.False(_hold.pointerDown || _hold.isStartInvoking || _hold.pointerDownTimeStamp > 0f);
        Assert.Empty(_holds);
        Assert.Equal(1, _stops);
    }

    [Fact]
    public void Another_pointer_leaving_does_not_cancel_the_press()
    {
        _hold.OnPointerDown(Pointer);
        _hold.OnPointerExit(new PointerEventData(null) { pointerId = Pointer.pointerId + 1 });
        EngineLoop.RunFrames(120);
        Assert.NotEmpty(_holds);
    }

    [Fact]
    public void A_non_interactable_button_ignores_presses()
    {
        _hold.SetInteractable(false);
        Press(30);
        Assert.False(_hold.Button!.interactable);
        Assert.Empty(_holds);
        Assert.Equal(0, _stops);
    }
}
