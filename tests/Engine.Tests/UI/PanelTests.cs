namespace Velocrant.Engine.Tests.UI;

public sealed class PanelTests : EngineTest
{
    private readonly Canvas _canvas;

    public PanelTests()
    {
        _canvas = UiBuilder.Canvas();
    }

    private UIPanel NewPanel(List<string> journal)
    {
        UIPanel panel = UiBuilder.Add<UIPanel>(_canvas, "Panel", new Vector2(300f, 200f));
        panel.inAnimations = [PanelAnimation.Fade(0.2f), PanelAnimation.Scale(0.5f, 0.3f, Ease.Linear)];
        panel.outAnimations = [PanelAnimation.Fade(0.2f)];
        panel.onInAnimationsStart.AddListener(() => journal.Add("in start"));
        panel.onInAnimationsFinish.AddListener(() => journal.Add("in finish"));
        panel.onOutAnimationsStart.AddListener(() => journal.Add("out start"));
        panel.onOutAnimationsFinish.AddListener(() => journal.Add("out finish"));
        return panel;
    }

    private static void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += EngineLoop.DefaultFrameTime) EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
    }

    [Fact]
    public void Showing_fades_and_scales_in_then_hiding_fades_out_and_deactivates()
    {
        var journal = new List<string>();
        UIPanel panel = NewPanel(journal);
        panel.Hide(true);
        Assert.False(panel.gameObject.activeSelf);
        Assert.False(panel.isVisible);
        journal.Clear();

        panel.Show();
        Assert.True(panel.gameObject.activeSelf);
        Assert.True(panel.isVisible);
        Run(0.15f);
        var group = panel.GetComponent<CanvasGroup>()!;
        Assert.InRange(group.alpha, 0.3f, 0.99f);
        Assert.InRange(panel.transform.localScale.x, 0.6f, 0.9f);
        Run(0.2f);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(Vector3.one, panel.transform.localScale);
        Assert.Equal(["in start", "in finish"], journal);

        panel.Hide();
        Assert.False(panel.isVisible);
        Assert.False(group.blocksRaycasts);
        Assert.True(panel.gameObject.activeSelf);
        Run(0.3f);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(["in start", "in finish", "out start", "out finish"], journal);
    }

    [Fact]
    public void A_panel_kept_active_when_hidden_is_invisible_and_lets_clicks_through()
    {
        var journal = new List<string>();
        UIPanel panel = NewPanel(journal);

        panel.Hide(false, shouldDisableAfterHide: false);
        Run(0.3f);

        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(0f, panel.GetComponent<CanvasGroup>()!.alpha);
        Assert.False(panel.GetComponent<CanvasGroup>()!.blocksRaycasts);
    }

    [Fact]
    public void Hiding_during_the_in_animation_wins_and_the_in_animation_never_finishes()
    {
        var journal = new List<string>();
        UIPanel panel = NewPanel(journal);
        panel.Hide(true);
        journal.Clear();

        panel.Show();
        Run(0.1f);
        panel.Hide();
        Run(0.5f);

        Assert.Equal(["in start", "out start", "out finish"], journal);
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void An_instant_show_finishes_at_once_even_while_time_stands_still()
    {
        var journal = new List<string>();
        UIPanel panel = NewPanel(journal);
        panel.Hide(true);
        journal.Clear();
        Time.timeScale = 0f;

        panel.Show(true);

        Assert.Equal(["in start", "in finish"], journal);
        Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.alpha);
    }
}
