namespace Velocrant.Engine.Tests.UI;

public class PanelElementTests : EngineTest
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void HidingDeactivatesOnlyWhenAsked(bool disable, bool activeAfterHide)
    {
        var go = new GameObject("panel");
        PanelElement panel = go.AddComponent<PanelElement>();
        Assert.False(panel.isVisible);

        panel.Show(instant: true);
        Assert.True(panel.isVisible);
        panel.Hide(instant: false, disable);
        Assert.False(panel.isVisible);
        Assert.Equal(activeAfterHide, go.activeSelf);

        panel.Show(instant: false);
        Assert.True(go.activeSelf && panel.isVisible);
    }
}
