namespace Velocrant.Content.Templates;

/// <summary>
/// The skin shop popup of the mode selection: a large preview of the chosen skin with the equip and unlock buttons
/// under it, and a scrolling grid of every skin's avatar, each with a lock while not owned and a check mark when worn.
/// </summary>
public static class ShopPanelTemplate
{
    public const string PanelName = "ShopPanel";

    private static readonly Vector2 CardSize = new(640, 560);
    private static readonly Color Tray = new(0.93f, 0.88f, 1f);
    private static readonly Color Selected = new(1f, 0.62f, 0.16f);
    private static readonly Color Shade = new(0.2f, 0.12f, 0.32f, 0.55f);

    /// <summary>The check mark worn by the equipped skin's item.</summary>
    public static Sprite Check => UiArt.Icon(nameof(Check), static (x, y) =>
        Stroke(x, y, -0.62f, 0.02f, -0.2f, -0.42f, 0.16f) || Stroke(x, y, -0.2f, -0.42f, 0.66f, 0.5f, 0.16f));

    /// <summary>Builds the hidden popup on <paramref name="canvas"/>, its items copied from <paramref name="itemTemplate"/>.</summary>
    public static ShopPanel Build(Canvas canvas, SkinItemUI itemTemplate)
    {
        (GameObject root, RectTransform card, _, Button close) = Ui.PopupFrame(canvas, PanelName, CardSize, "SKIN SHOP");
        ShopPanel panel = root.AddComponent<ShopPanel>();
        panel.btnClose = close;
        panel.skinItemPrefab = itemTemplate;

        Image stage = Ui.Rounded(card, "Preview", new Vector2(-180, 40), new Vector2(230, 300), 26, Tray);
        stage.raycastTarget = false;
        Ui.Rounded(stage, "Spot", new Vector2(0, -95), new Vector2(170, 40), 19, new Color(0.45f, 0.27f, 0.78f, 0.25f)).raycastTarget = false;
        panel.imgSkinPreview = Ui.Picture(stage, "ImgSkinPreview", new Vector2(0, 10), new Vector2(200, 240), UiArt.Circle, Color.white);

        (panel.btnEquip, _) = Ui.TextButton(card, "BtnEquip", new Vector2(-180, -185), new Vector2(230, 84), Ui.Green, "EQUIP");
        (panel.btnBuy, Text unlock) = Ui.TextButton(card, "BtnBuy", new Vector2(-180, -185), new Vector2(230, 84), Ui.Blue, "UNLOCK");
        unlock.rectTransform.anchoredPosition = new Vector2(32, 0);
        unlock.rectTransform.sizeDelta = new Vector2(150, 70);
        Image badge = Ui.Rounded(panel.btnBuy, "AdBadge", new Vector2(-75, 0), new Vector2(58, 42), 12, Color.white);
        badge.raycastTarget = false;
        Ui.Label(badge, "Ad", Vector2.zero, new Vector2(54, 38), "AD", 24, Ui.Blue).fontStyle = FontStyle.Bold;
        panel.btnBuy.gameObject.SetActive(false);

        panel.skinGridParent = Grid(card).gameObject;
        EngineLoop.SendValidate(root);
        return panel;
    }

    /// <summary>One item of the grid, a template of its own that the shop copies per skin.</summary>
    public static SkinItemUI BuildItem()
    {
        GameObject item = GameObject.CreateTemplate("SkinItem");
        RectTransform rect = item.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(104, 104);
        // A clear hit area under the outline, so the outline can sit behind the face.
        Image hit = item.AddComponent<Image>();
        hit.color = new Color(1f, 1f, 1f, 0f);
        SkinItemUI ui = item.AddComponent<SkinItemUI>();
        ui.Outline = Ui.Rounded(rect, "Outline", Vector2.zero, new Vector2(118, 118), 25, Selected);
        ui.Outline.raycastTarget = false;
        ui.Outline.gameObject.SetActive(false);
        Image face = Ui.Rounded(rect, "Face", Vector2.zero, new Vector2(104, 104), 20, Color.white);
        face.raycastTarget = false;
        ui.SelectSkin = item.AddComponent<Button>();
        ui.SelectSkin.targetGraphic = face;
        ui.iconSkin = Ui.Picture(rect, "IconSkin", new Vector2(0, 2), new Vector2(92, 92), UiArt.Circle, Color.white);

        Image shade = Ui.Rounded(rect, "LockIcon", Vector2.zero, new Vector2(104, 104), 20, Shade);
        shade.raycastTarget = false;
        Image padlock = Ui.Rounded(shade, "Badge", new Vector2(30, -30), new Vector2(40, 40), 19, Ui.Grey);
        Ui.Picture(padlock, "Lock", Vector2.zero, new Vector2(28, 28), UiArt.Lock, Color.white);
        ui.LockIcon = shade.gameObject;

        ui.EquipCheckmark = Ui.Rounded(rect, "EquipCheckmark", new Vector2(32, 32), new Vector2(38, 38), 18, Ui.Green);
        ui.EquipCheckmark.raycastTarget = false;
        Ui.Picture(ui.EquipCheckmark, "Check", Vector2.zero, new Vector2(28, 28), Check, Color.white);
        ui.EquipCheckmark.gameObject.SetActive(false);
        return ui;
    }

    private static RectTransform Grid(RectTransform card)
    {
        RectTransform view = Ui.Rounded(card, "Skins", new Vector2(128, -22), new Vector2(364, 456), 24, Tray).rectTransform;
        view.gameObject.AddComponent<RectMask2D>();
        RectTransform cells = Ui.Rect(view, "Grid", new Vector2(0.5f, 1f), Vector2.zero, new Vector2(364, 0));
        cells.pivot = new Vector2(0.5f, 1f);
        GridLayoutGroup grid = cells.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(104, 104);
        grid.spacing = new Vector2(12, 12);
        grid.padding = new RectOffset(12, 12, 14, 14);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.childAlignment = TextAnchor.UpperCenter;
        cells.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        ScrollRect scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = cells;
        scroll.viewport = view;
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        return cells;
    }

    private static bool Stroke(float x, float y, float ax, float ay, float bx, float by, float thickness)
    {
        float dx = bx - ax, dy = by - ay;
        float t = Math.Clamp(((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float ex = x - (ax + t * dx), ey = y - (ay + t * dy);
        return ex * ex + ey * ey <= thickness * thickness / 4f;
    }
}
