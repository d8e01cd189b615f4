namespace _Velocrant.Scripts.UI.Progression;

/// <summary>The data of the HUD's progression view.</summary>
public class ProgressionHandler
{
    public ProgressionHandler(UIController uiController) => UIController = uiController;

    public UIController UIController { get; set; }
}
