using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>
/// The upgrade popup on the stage's popup canvas: one row for the speed training multiplier and one for stamina, each
/// with its level and multiplier now and next and the price button, and the panel's toast between them.
/// </summary>
public static class UpgradePanelTemplate
{
    public const string PanelName = "UpgradeSystemPanel";

    private static readonly Color RowBack = new(0.93f, 0.88f, 1f);
    private static readonly Color NextGreen = new(0.2f, 0.62f, 0.25f);

    /// <summary>Adds the popup under the popup manager found below <paramref name="root"/>.</summary>
    public static UpgradeSystemPanel? Build(GameObject root)
    {
        PopupManager? manager = root.GetComponentInChildren<PopupManager>(true);
        Canvas? canvas = manager == null ? null : manager.GetComponent<Canvas>();
        if (manager == null || canvas == null)
        {
            Debug.LogError("The upgrade popup needs the stage's popup canvas; it is left out.");
            return null;
        }
        (GameObject panelRoot, RectTransform card, _, Button close) = Ui.PopupFrame(canvas, PanelName, new Vector2(620, 520), "UPGRADES");
        UpgradeSystemPanel panel = panelRoot.AddComponent<UpgradeSystemPanel>();
        panel.btnClose = close;
        panel.itemUpgradeSystemSpeed = Row(card, "Speed", 100, "SPEED TRAINING", HudIcons.Bolt, new Color(1f, 0.6f, 0.1f));
        panel.itemUpgradeSystemStamina = Row(card, "Stamina", -130, "STAMINA TRAINING", HudIcons.Heart, new Color(1f, 0.35f, 0.45f));
        panel.txtNotify = Ui.Toast(card, new Vector2(0, -15));
        EngineLoop.SendValidate(panelRoot);
        manager.upgradeSystemPanel = panel;
        return panel;
    }

    private static ItemUpgradeSystem Row(RectTransform card, string name, float y, string title, Sprite icon, Color badgeColour)
    {
        Image back = Ui.Rounded(card, name + "Row", new Vector2(0, y), new Vector2(570, 190), 26, RowBack);
        back.raycastTarget = false;
        ItemUpgradeSystem item = back.gameObject.AddComponent<ItemUpgradeSystem>();
        Image badge = Ui.Rounded(back, "Badge", new Vector2(-226, 10), new Vector2(90, 90), 44, badgeColour);
        Ui.Picture(badge, "Icon", Vector2.zero, new Vector2(62, 62), icon, Color.white);
        Text heading = Ui.Label(back, "Title", new Vector2(-40, 62), new Vector2(300, 40), title, 28, Ui.Ink);
        heading.fontStyle = FontStyle.Bold;

        item.txtLvlCurrent = Ui.Label(back, "TxtLvlCurrent", new Vector2(-112, 12), new Vector2(120, 36), "", 24, Ui.Ink);
        item.txtLvlNext = Ui.Label(back, "TxtLvlNext", new Vector2(40, 12), new Vector2(120, 36), "", 24, NextGreen);
        item.txtValueCurrent = Ui.Label(back, "TxtValueCurrent", new Vector2(-112, -38), new Vector2(120, 44), "", 34, Ui.Ink);
        item.txtValueNext = Ui.Label(back, "TxtValueNext", new Vector2(40, -38), new Vector2(120, 44), "", 34, NextGreen);
        foreach (float rowY in new[] { 12f, -38f })
            Ui.Picture(back, "Arrow", new Vector2(-36, rowY), new Vector2(30, 30), HudIcons.ArrowUp, Ui.Grey).rectTransform.localEulerAngles = new Vector3(0, 0, -90);
        foreach (Text label in new[] { item.txtLvlCurrent, item.txtLvlNext, item.txtValueCurrent, item.txtValueNext }) label.resizeTextForBestFit = true;

        // The row tints the button white or grey, so its green lives in the picture.
        (Button button, Text caption) = Ui.TextButton(back, "BtnUpgrade", new Vector2(192, -12), new Vector2(160, 96), Color.white, "UPGRADE");
        button.image!.sprite = UiArt.Rounded(22, Ui.Green);
        button.GetComponent<Shadow>()!.effectColor = Color.Lerp(Ui.Green, Color.black, 0.45f);
        caption.rectTransform.anchoredPosition = new Vector2(0, 20);
        caption.rectTransform.sizeDelta = new Vector2(144, 36);
        caption.resizeTextMaxSize = 24;
        Ui.Coin(button, new Vector2(-44, -18), 32);
        item.txtCost = Ui.Caption(button, "TxtCost", new Vector2(14, -18), new Vector2(90, 40), "", 28);
        item.btnUpgrade = button;
        return item;
    }
}
