using _Velocrant.Scripts.UI;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>The VIP unlock popup on the stage's popup canvas: the station's VIP picture, its gain and the advertisement button.</summary>
public static class VipUnlockPopupTemplate
{
    public const string PanelName = "UnlockTrainingVipPanel";

    private static readonly Color Gold = new(1f, 0.74f, 0.1f);

    /// <summary>Adds the popup under the popup manager found below <paramref name="root"/>.</summary>
    public static UnlockTrainingVipPanel? Build(GameObject root)
    {
        PopupManager? manager = root.GetComponentInChildren<PopupManager>(true);
        Canvas? canvas = manager == null ? null : manager.GetComponent<Canvas>();
        if (manager == null || canvas == null)
        {
            Debug.LogError("The VIP unlock popup needs the stage's popup canvas; it is left out.");
            return null;
        }
        (GameObject panelRoot, RectTransform card, _, Button close) = Ui.PopupFrame(canvas, PanelName, new Vector2(540, 470), "VIP TRAINING");
        UnlockTrainingVipPanel panel = panelRoot.AddComponent<UnlockTrainingVipPanel>();
        panel.btnClose = close;

        Image halo = Ui.Rounded(card, "Halo", new Vector2(0, 70), new Vector2(190, 190), 94, new Color(0.45f, 0.27f, 0.78f, 0.18f));
        halo.raycastTarget = false;
        panel.imgVip = Ui.Picture(halo, "ImgVip", Vector2.zero, new Vector2(150, 150), UiArt.Lock, Gold);
        panel.txtVipName = Ui.Label(card, "TxtVipName", new Vector2(0, -55), new Vector2(460, 56), "", 40, Ui.Ink);
        panel.txtVipName.fontStyle = FontStyle.Bold;

        (panel.btnUnlock, _) = Ui.TextButton(card, "BtnUnlock", new Vector2(0, -150), new Vector2(280, 86), Ui.Green, "   UNLOCK");
        Image badge = Ui.Rounded(panel.btnUnlock, "AdBadge", new Vector2(-95, 0), new Vector2(64, 46), 12, Color.white);
        badge.raycastTarget = false;
        Text ad = Ui.Label(badge, "Ad", Vector2.zero, new Vector2(60, 42), "AD", 26, Ui.Green);
        ad.fontStyle = FontStyle.Bold;

        EngineLoop.SendValidate(panelRoot);
        manager.unlockTrainingVipPanel = panel;
        return panel;
    }
}
