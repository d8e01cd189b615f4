using Kelvaris.UI;

namespace Velocrant.Tests.Core.UI;

public class BaseUITests
{
    public BaseUITests() => EngineLoop.Reset();

    private static (GameObject Go, BaseUI Panel, PanelElement Element) MakePanel(bool disableWhenHidden)
    {
        var go = new GameObject("ModePanel");
        PanelElement element = go.AddComponent<PanelElement>();
        element.disableWhenHidden = disableWhenHidden;
        BaseUI panel = go.AddComponent<BaseUI>();
        EngineLoop.SendValidate(go); // the editor's validation hook finds the element
        return (go, panel, element);
    }

    [Fact]
    public void APanelIsShownAndHiddenThroughItsElement()
    {
        (GameObject go, BaseUI panel, PanelElement element) = MakePanel(disableWhenHidden: false);
        Assert.Same(element, panel.UiElement);
        Assert.False(panel.IsVisible());

        panel.Show();
        Assert.True(panel.IsVisible());
        panel.Hide();
        Assert.False(panel.IsVisible());
        Assert.True(go.activeSelf);
    }

    [Fact]
    public void HidingAnElementSetToDisableDeactivatesItAndShowingBringsItBack()
    {
        (GameObject go, BaseUI panel, _) = MakePanel(disableWhenHidden: true);
        panel.Show();
        panel.CloseUIElement();
        Assert.False(go.activeSelf);
        Assert.False(panel.IsVisible());

        panel.Show();
        Assert.True(go.activeSelf);
        Assert.True(panel.IsVisible());
    }

    [Fact]
    public void APanelWithoutAnElementFailsOnEveryCall()
    {
        BaseUI panel = new GameObject("Bare").AddComponent<BaseUI>();
        Assert.Throws<InvalidOperationException>(panel.Show);
        Assert.Throws<InvalidOperationException>(panel.Hide);
        Assert.Throws<InvalidOperationException>(() => panel.IsVisible());
    }
}
