using Velocrant.Content.Templates;

namespace Velocrant.Content;

/// <summary>Scene 1: the mode selection panel with one tile per game mode, and the shop button.</summary>
public static class MainScene
{
    public const string CanvasName = "MainCanvas";

    public static void Build(GameAssets assets)
    {
        // Back at the tiles, a park opened from the console gives way to the modes' own stages.
        assets.Stages.CloseOpened();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera view = camera.AddComponent<Camera>();
        view.clearFlags = CameraClearFlags.SolidColor;
        view.backgroundColor = new Color(0.16f, 0.2f, 0.36f);
        new GameObject("EventSystem").AddComponent<EventSystem>();

        var root = new GameObject(CanvasName, typeof(RectTransform));
        Canvas canvas = root.AddComponent<Canvas>();
        CanvasScaler scaler = root.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1280, 720);
        scaler.matchWidthOrHeight = 0.5f;
        Ui.Label(canvas, "Title", new Vector2(0, 300), new Vector2(900, 70), "CHOOSE A MODE", 48);

        RectTransform panelRect = Ui.Rect(canvas, "SelectModePanel", new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(1200, 380));
        GameObject panelObject = panelRect.gameObject;
        panelObject.SetActive(false);
        panelObject.AddComponent<UIPanel>();
        SelectModePanel panel = panelObject.AddComponent<SelectModePanel>();
        RectTransform tiles = Ui.Rect(panelRect, "Tiles", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(1200, 340));
        HorizontalLayoutGroup row = tiles.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 24;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        row.childControlWidth = false;
        row.childControlHeight = false;

        Button shopButton = Ui.Button(canvas, "ShopButton", new Vector2(0.5f, 0.5f), new Vector2(0, -280), new Vector2(220, 60), new Color(0.95f, 0.55f, 0.2f), "SHOP");
        shopButton.onClick.AddListener(panel.ShowShopPanel);
        // Last on the canvas, so the open shop covers the tiles and the button.
        panel.SetParts(assets.ModeTile, tiles, ShopPanelTemplate.Build(canvas, assets.ShopItem));
        panelObject.SetActive(true);
    }
}
