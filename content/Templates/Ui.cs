namespace Velocrant.Content.Templates;

/// <summary>
/// The content's one UI kit: canvases, rectangles, images, labels and buttons, and the popup look (the shared frame,
/// rounded buttons, outlined captions, coins, toasts) with its colours.
/// </summary>
public static class Ui
{
    public static readonly Color Ink = new(0.28f, 0.18f, 0.45f);
    public static readonly Color Green = new(0.3f, 0.8f, 0.35f);
    public static readonly Color Red = new(0.95f, 0.32f, 0.32f);
    public static readonly Color Blue = new(0.2f, 0.6f, 1f);
    public static readonly Color Grey = new(0.62f, 0.62f, 0.68f);

    private static readonly Color Dim = new(0.05f, 0.03f, 0.12f, 0.6f);
    private static readonly Color Rim = new(0.45f, 0.27f, 0.78f);
    private static readonly Color Cream = new(1f, 0.97f, 0.9f);
    private static readonly Color Ribbon = new(1f, 0.56f, 0.16f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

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

    /// <summary>
    /// The frame every popup shares, for the panels of other features too: a dimmed screen that catches clicks, and a
    /// rounded card with a title ribbon and a round close button. The panel component goes on the returned root.
    /// </summary>
    public static (GameObject Root, RectTransform Card, Text Title, Button Close) PopupFrame(Canvas canvas, string name, Vector2 size, string title)
    {
        RectTransform screen = Rect(canvas, name, Centre, Vector2.zero, Vector2.zero);
        screen.anchorMin = Vector2.zero;
        screen.anchorMax = Vector2.one;
        screen.gameObject.AddComponent<Image>().color = Dim;
        UIPanel element = screen.gameObject.AddComponent<UIPanel>();
        element.disableWhenHidden = true;
        element.inAnimations = [PanelAnimation.Fade(0.2f), PanelAnimation.Scale(0.9f, 0.25f)];
        screen.gameObject.SetActive(false);

        Image rim = Rounded(screen, "Card", Vector2.zero, size + new Vector2(16, 16), 32, Rim);
        Shadow drop = rim.gameObject.AddComponent<Shadow>();
        drop.effectColor = new Color(0, 0, 0, 0.35f);
        drop.effectDistance = new Vector2(0, -10);
        // The ribbon stands 30 above the rim; a short screen (a banner's strip taken off) shrinks the whole card.
        rim.gameObject.AddComponent<ScaleToFitParent>().Margin = new Vector2(0, 30);
        RectTransform card = Rounded(rim, "Face", Vector2.zero, size, 26, Cream).rectTransform;

        Image ribbon = Rounded(card, "Ribbon", new Vector2(0, size.y / 2f), new Vector2(Mathf.Min(size.x - 40, 520), 76), 30, Ribbon);
        ribbon.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0, -5);
        Text heading = Caption(ribbon, "Title", Vector2.zero, new Vector2(ribbon.rectTransform.sizeDelta.x - 30, 64), title, 38);

        Button close = IconButton(card, "BtnClose", new Vector2(size.x / 2f - 8, size.y / 2f - 8), 68, Red, UiArt.Cross);
        return (screen.gameObject, card, heading, close);
    }

    /// <summary>A rounded button with a white caption and a darker edge under it.</summary>
    public static (Button Button, Text Caption) TextButton(Component parent, string name, Vector2 position, Vector2 size, Color color, string caption)
    {
        Image face = Rounded(parent, name, position, size, 22, color);
        Shadow edge = face.gameObject.AddComponent<Shadow>();
        edge.effectColor = Color.Lerp(color, Color.black, 0.45f);
        edge.effectDistance = new Vector2(0, -6);
        Button button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        return (button, Caption(face, "Caption", Vector2.zero, size - new Vector2(16, 8), caption, 32));
    }

    /// <summary>A round button showing a white icon.</summary>
    public static Button IconButton(Component parent, string name, Vector2 position, float size, Color color, Sprite icon)
    {
        Image face = Rounded(parent, name, position, new Vector2(size, size), (int)(size / 2f) - 1, color);
        Shadow edge = face.gameObject.AddComponent<Shadow>();
        edge.effectColor = Color.Lerp(color, Color.black, 0.45f);
        edge.effectDistance = new Vector2(0, -5);
        Button button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        Picture(face, "Icon", Vector2.zero, new Vector2(size, size) * 0.6f, icon, Color.white);
        return button;
    }

    /// <summary>White text with a dark outline, readable on any colour.</summary>
    public static Text Caption(Component parent, string name, Vector2 position, Vector2 size, string text, int fontSize)
    {
        Text label = Label(parent, name, position, size, text, fontSize);
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 14;
        label.resizeTextMaxSize = fontSize;
        Outline outline = label.gameObject.AddComponent<Outline>();
        outline.effectColor = new Color(0.2f, 0.1f, 0.3f, 0.85f);
        outline.effectDistance = new Vector2(2, -2);
        return label;
    }

    /// <summary>A gold coin for prices.</summary>
    public static Image Coin(Component parent, Vector2 position, float size)
    {
        Image coin = Picture(parent, "Coin", position, new Vector2(size, size), HudIcons.Disc, new Color(1f, 0.78f, 0.2f));
        Picture(coin, "Mark", Vector2.zero, new Vector2(size, size), HudIcons.CoinMark, new Color(0.85f, 0.52f, 0.05f));
        return coin;
    }

    /// <summary>A popup's own toast line: a dark pill over the card, hidden until a message comes.</summary>
    public static TextToastUI Toast(Component parent, Vector2 position)
    {
        Image pill = Rounded(parent, "Toast", position, new Vector2(420, 60), 24, new Color(0.08f, 0.08f, 0.15f, 0.88f));
        pill.raycastTarget = false;
        TextToastUI toast = pill.gameObject.AddComponent<TextToastUI>();
        toast.text = Label(pill, "Text", Vector2.zero, new Vector2(400, 52), "", 28);
        pill.gameObject.SetActive(false);
        return toast;
    }

    public static Image Rounded(Component parent, string name, Vector2 position, Vector2 size, int radius, Color color)
    {
        Image image = Image(parent, name, Centre, position, size, color);
        image.sprite = UiArt.Rounded(radius);
        image.type = Velocrant.Engine.Image.Type.Sliced;
        return image;
    }

    public static Image Picture(Component parent, string name, Vector2 position, Vector2 size, Sprite sprite, Color color)
    {
        Image image = Image(parent, name, Centre, position, size, color);
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }
}
