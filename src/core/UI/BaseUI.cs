namespace Kelvaris.UI;

/// <summary>Base of every panel and popup: shows and hides the panel element on the same object.</summary>
public class BaseUI : Behaviour
{
    [EditorField]
    protected UIPanel? uiPanel;

    public UIPanel? UiElement => uiPanel;

    /// <summary>Shows the panel with its in animations.</summary>
    public void Show() => Element.Show(false);

    /// <summary>Hides the panel with its out animations; an element set to disable when hidden is then deactivated.</summary>
    public void Hide()
    {
        UIPanel element = Element;
        element.Hide(false, element.disableWhenHidden);
    }

    /// <summary>For the close buttons scenes bind to.</summary>
    public void CloseUIElement() => Hide();

    public bool IsVisible() => Element.isVisible;

    public virtual void OnInAnimationStart()
    {
    }

    public virtual void OnInAnimationFinish()
    {
    }

    public virtual void OnOutAnimationStart()
    {
    }

    public virtual void OnOutAnimationFinish()
    {
    }

    protected override void OnValidate() => uiPanel = GetComponent<UIPanel>();

    private UIPanel Element => uiPanel
        ? uiPanel!
        : throw new InvalidOperationException($"The panel {name} has no panel element; the scene must set one on its object.");
}
