using Kelvaris.UI;

namespace Velocrant.Tests.Core.UI;

public class BaseUITests
{
    public BaseUITests() => EngineLoop.Reset();

    private static (GameObject Go, BaseUI Panel, UIPanel Element) MakePanel(bool disableWhenHidden)
    {
        var go = new GameObject("ModePanel");
        go.SetActive(false);
        UIPanel element = go.AddComponent<UIPanel>();
        element.disableWhenHidden = disableWhenHidden;
        element.startHidden = true;
        BaseUI panel = go.AddComponent<BaseUI>();
        EngineLoop.SendValidate(go); // the editor's validation hook finds the element
        go.SetActive(true);
        return (go, panel, element);
    }

    // Long enough for the default in and out animations.
    private static void Settle() => EngineLoop.RunFrames(60);

    [Fact]
    public void APanelIsShownAndHiddenThroughItsElement()
    {
        (GameObject go, BaseUI panel, UIPanel element) = MakePanel(disableWhenHidden: false);
        Assert.Same(element, panel.UiElement);
        Assert.False(panel.IsVisible());

        panel.Show();
        Assert.True(panel.IsVisible());
        Assert.True(element.isAnimating);
        Settle();
        panel.Hide();
        Assert.False(panel.IsVisible());
        Settle();
        Assert.True(go.activeSelf);
    }

    [Fact]
    public void HidingAnElementSetToDisableDeactivatesItOnceHiddenAndShowingBringsItBack()
    {
        (GameObject go, BaseUI panel, _) = MakePanel(disableWhenHidden: true);
        panel.Show();
        Settle();
        panel.CloseUIElement();
        Assert.False(panel.IsVisible());
        Settle();
        Assert.False(go.activeSelf);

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
