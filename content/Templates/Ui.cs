namespace Velocrant.Content.Templates;

/// <summary>Builders for screen-space UI: canvases, rectangles, images, labels and buttons.</summary>
internal static class Ui
{
    public static Canvas Canvas(GameObject parent, string name, int sortingOrder = 0)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent.transform, false);
        Canvas canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        CanvasScaler scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1280, 720);
        scaler.matchWidthOrHeight = 0.5f;
        return canvas;
    }

    public static RectTransform Rect(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.transform;
        rect.SetParent(parent.transform, false);
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    public static Image Image(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        Image image = Rect(parent, name, anchor, position, size).gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    public static Text Label(Component parent, string name, Vector2 position, Vector2 size, string text, int fontSize, Color? color = null)
    {
        Text label = Rect(parent, name, new Vector2(0.5f, 0.5f), position, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = color ?? Color.white;
        label.raycastTarget = false;
        return label;
    }

    public static Button Button(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption)
    {
        Image background = Image(parent, name, anchor, position, size, color);
        Button button = background.gameObject.AddComponent<Button>();
        Label(background, "Caption", Vector2.zero, size, caption, 24);
        return button;
    }
}
