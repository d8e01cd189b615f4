/*
 * Drives LimitNumber and the two progress views fed by it, by raising changes and reading back the
 * stored value, the fill image and the count of DataChanged calls. The view tests assign the image
 * and button fields by hand, call Setup with a number and run frames until the fill has settled.
 * Both end by cutting the view off, through Teardown or destruction, and raising one more change
 * that must go unheard.
 */
using _Velocrant.Scripts.UI.Progression;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta.UI;

public sealed class ProgressionViewTests : GameplayTest
{
    /// <summary>
    /// 12 exceeds the maximum of 10, so the starting 3 stays rather than being clamped to 10. 10
    /// itself is kept, and zero is no lower bound: -2 is stored and gives a progress of -0.2.
    /// </summary>
    [Theory]
    [InlineData(12, 3, 0.3)]
    [InlineData(10, 10, 1)]
    [InlineData(-2, -2, -0.2)]
    public void A_value_above_the_maximum_is_announced_but_not_kept(double raised, double kept, double progress)
    {
        var number = new LimitNumber(3, 10);
        var heard = new List<double>();
        number.OnValueChanged += heard.Add;
        number.InvokeOnValueChanged(raised);

        Assert.Equal([raised], heard);
        Assert.Equal(kept, number.Value);
        Assert.Equal(progress, ((ILimitNumber)number).Progress, 9);
    }

    [Fact]
    public void A_zero_maximum_gives_no_progress_and_a_new_maximum_is_announced()
    {
        ILimitNumber number = new LimitNumber(5, 10);
        var heard = new List<double>();
        number.OnMaxValueChanged += heard.Add;
        number.InvokeOnMaxValueChanged(0);

        Assert.Equal([0d], heard);
        Assert.Equal(0, number.Progress);
    }

    [Fact]
    public void The_stage_view_fills_to_the_progress_on_either_change_and_lets_go_at_tear_down()
    {
        var number = new LimitNumber(2, 8);
        StageProgressionView view = new GameObject("Stage", typeof(RectTransform)).AddComponent<StageProgressionView>();
        view._fillProgress = new GameObject("Fill", typeof(RectTransform)).AddComponent<Image>();
        int announced = 0;
        // Subscribed before Setup, so the final count of 2 is one call from Setup and one from the
        // new maximum.
        view.DataChanged += (_, _, _) => announced++;
        view.Setup(number);
        EngineLoop.RunFrames(40);
        Assert.Equal(0.25f, view._fillProgress.fillAmount, 4);

        number.InvokeOnMaxValueChanged(4);
        EngineLoop.RunFrames(40);
        Assert.Equal(0.5f, view._fillProgress.fillAmount, 4);
        Assert.Contains(Log.Lines, l => l.Message == "StageProgressionView/Data_OnValueChanged: 4/ 0.5");

        view.Teardown();
        // 4 of 4 would fill the image completely, so a view still listening would leave 0.5.
        number.InvokeOnValueChanged(4);
        EngineLoop.RunFrames(40);
        Assert.Equal(0.5f, view._fillProgress.fillAmount, 4);
        Assert.Equal(2, announced);
    }

    [Fact]
    public void The_box_view_offers_its_claim_only_when_full_and_tears_down_when_destroyed()
    {
        var number = new LimitNumber(9.1, 20);
        BoxProgressionView view = new GameObject("Box", typeof(RectTransform)).AddComponent<BoxProgressionView>();
        view._fillBox = new GameObject("Fill", typeof(RectTransform)).AddComponent<Image>();
        view._claimBoxBtn = new GameObject("Claim", typeof(RectTransform)).AddComponent<Button>();
        Assert.Equal("0%", view.TextProgress);
        view.Setup(number);
        // Counting starts after Setup here, so the 2 below is the change to 20 plus the click on
        // the full box.
        int announced = 0;
        view.DataChanged += (_, _, _) => announced++;

        Assert.Equal("45.5%", view.TextProgress);
        Assert.False(view.CanClaimBox);
        view._claimBoxBtn.onClick.Invoke();
        Assert.Equal(0, announced);

        number.InvokeOnValueChanged(20);
        Assert.True(view.CanClaimBox);
        view._claimBoxBtn.onClick.Invoke();
        Assert.Equal(2, announced);
        EngineLoop.RunFrames(40);
        Assert.Equal(1f, view._fillBox.fillAmount, 4);

        EngineObject.Destroy(view.gameObject);
        // Destroy is deferred to the end of the frame, so one frame must pass before the view has
        // let go.
        EngineLoop.RunFrames(1);
        number.InvokeOnValueChanged(0);
        Assert.Equal(2, announced);
    }
}
