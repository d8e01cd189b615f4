using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>The stage's ad-break timer and its countdown card on the popup canvas.</summary>
public static class AdsBreakTemplate
{
    public const string PanelName = "AdsBreakPanel";

    public static void Build(GameObject root, GameObject services)
    {
        services.AddComponent<AdsBreak>();
        PopupManager? manager = root.GetComponentInChildren<PopupManager>(true);
        Canvas? canvas = manager == null ? null : manager.GetComponent<Canvas>();
        if (manager == null || canvas == null)
        {
            Debug.LogError("The ad-break card needs the stage's popup canvas; it is left out.");
            return;
        }
        (GameObject panelRoot, RectTransform card, _, Button close) = Ui.PopupFrame(canvas, PanelName, new Vector2(460, 300), "BREAK");
        // The break runs to its end; there is nothing to close.
        close.gameObject.SetActive(false);
        AdsBreakPanel panel = panelRoot.AddComponent<AdsBreakPanel>();
        panel.timeText = Ui.Caption(card, "TimeText", new Vector2(0, -20), new Vector2(400, 180), "Ads Break\n3", 56);
        EngineLoop.SendValidate(panelRoot);
        manager.adsBreakPanel = panel;
    }
}
