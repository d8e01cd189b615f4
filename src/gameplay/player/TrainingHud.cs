using _Velocrant.Scripts.UI;

/// <summary>Where training shows itself: the gains rising on the popup manager's panel and the HUD toast.</summary>
public static class TrainingHud
{
    public static void ShowGain(string text, TypeTextSprite sprite)
    {
        ViewController? locator = ViewController.Instance;
        FloatingTextPanel? panel = locator == null || locator.popupManager == null ? null : locator.popupManager.floatingTextPanel;
        if (panel != null) panel.Init(text, sprite);
    }

    public static void ShowToast(string message)
    {
        ViewController? locator = ViewController.Instance;
        ToastMessage? toast = locator == null || locator.uiControllerView == null ? null : locator.uiControllerView.toastMessage;
        if (toast != null) toast.ShowAndHide(message);
    }
}
