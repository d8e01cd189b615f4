using Kelvaris.UI;

namespace Velocrant.Content.Templates;

/// <summary>
/// The popup canvas of the game stage: the popup manager with every panel it holds under it, each a rounded card
/// over a dimmed screen. Cards stay within 640 units across and 600 up, so they fit a 16:9 window and a portrait one.
/// </summary>
public static class PopupsTemplate
{
    public const string CanvasName = "Popups";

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

    /// <summary>Builds the canvas under <paramref name="root"/>; the manager finds its panels through the validation step.</summary>
    public static PopupManager Build(GameObject root)
    {
        Canvas canvas = Ui.Canvas(root, CanvasName, sortingOrder: 20);
        PopupManager manager = canvas.gameObject.AddComponent<PopupManager>();
        BuildCheckpoints(canvas);
        BuildSettings(canvas);
        // Other features' panels are built here too, before the tutorial, so its messages stay on top.
        BuildTutorial(canvas);
        EngineLoop.SendValidate(canvas.gameObject);
        return manager;
    }

    /// <summary>
    /// The frame every popup shares, for the panels of other features too: a dimmed screen that catches clicks, and a
    /// rounded card with a title ribbon and a round close button. The panel component goes on the returned root.
    /// </summary>
    public static (GameObject Root, RectTransform Card, Text Title, Button Close) Frame(Canvas canvas, string name, Vector2 size, string title)
    {
        RectTransform screen = Ui.Rect(canvas, name, Centre, Vector2.zero, Vector2.zero);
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
        Text label = Ui.Label(parent, name, position, size, text, fontSize);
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

    /// <summary>Puts a popup of another feature under the first-play and first-death messages, which stay on top.</summary>
    public static void PlaceUnderMessages(PopupManager manager, GameObject panel)
    {
        if (manager.tutorialPanel != null) panel.transform.SetSiblingIndex(manager.tutorialPanel.transform.GetSiblingIndex());
    }

    /// <summary>A popup's own toast line: a dark pill over the card, hidden until a message comes.</summary>
    public static TextToastUI Toast(Component parent, Vector2 position)
    {
        Image pill = Rounded(parent, "Toast", position, new Vector2(420, 60), 24, new Color(0.08f, 0.08f, 0.15f, 0.88f));
        pill.raycastTarget = false;
        TextToastUI toast = pill.gameObject.AddComponent<TextToastUI>();
        toast.text = Ui.Label(pill, "Text", Vector2.zero, new Vector2(400, 52), "", 28);
        pill.gameObject.SetActive(false);
        return toast;
    }

    public static Image Rounded(Component parent, string name, Vector2 position, Vector2 size, int radius, Color color)
    {
        Image image = Ui.Image(parent, name, Centre, position, size, color);
        image.sprite = UiArt.Rounded(radius);
        image.type = Image.Type.Sliced;
        return image;
    }

    public static Image Picture(Component parent, string name, Vector2 position, Vector2 size, Sprite sprite, Color color)
    {
        Image image = Ui.Image(parent, name, Centre, position, size, color);
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    private static void BuildCheckpoints(Canvas canvas)
    {
        (GameObject root, RectTransform card, _, Button close) = Frame(canvas, "CheckpointPanel", new Vector2(600, 560), "CHECKPOINTS");
        CheckpointPanel panel = root.AddComponent<CheckpointPanel>();
        panel.btnClose = close;
        panel.itemCheckpointPrefab = CheckpointRow();

        RectTransform view = Rounded(card, "List", new Vector2(0, -22), new Vector2(548, 456), 24, new Color(0.93f, 0.88f, 1f)).rectTransform;
        view.gameObject.AddComponent<RectMask2D>();
        RectTransform rows = Ui.Rect(view, "Rows", new Vector2(0.5f, 1f), Vector2.zero, new Vector2(548, 0));
        rows.pivot = new Vector2(0.5f, 1f);
        VerticalLayoutGroup column = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 12;
        column.padding = new RectOffset(0, 0, 14, 14);
        column.childAlignment = TextAnchor.UpperCenter;
        column.childControlWidth = false;
        column.childControlHeight = false;
        column.childForceExpandWidth = false;
        column.childForceExpandHeight = false;
        rows.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        ScrollRect scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = rows;
        scroll.viewport = view;
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        panel.contentTransform = rows;
    }

    /// <summary>One row of the checkpoint list, a template of its own that the panel copies per checkpoint.</summary>
    private static ItemCheckpointUI CheckpointRow()
    {
        GameObject row = GameObject.CreateTemplate("ItemCheckpoint");
        RectTransform rect = row.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(516, 100);
        Image back = row.AddComponent<Image>();
        back.sprite = UiArt.Rounded(24);
        back.type = Image.Type.Sliced;
        back.color = Color.white;
        ItemCheckpointUI item = row.AddComponent<ItemCheckpointUI>();
        Image badge = Rounded(rect, "Badge", new Vector2(-200, 0), new Vector2(78, 78), 38, new Color(1f, 0.62f, 0.2f));
        item.iconAvt = Picture(badge, "Icon", Vector2.zero, new Vector2(52, 52), UiArt.Flag, Color.white);
        item.txtDesc = Ui.Label(rect, "Desc", new Vector2(-30, 14), new Vector2(240, 44), "Checkpoint", 32, Ink);
        item.txtDesc.alignment = TextAnchor.MiddleLeft;
        item.txtName = Ui.Label(rect, "Name", new Vector2(-30, -24), new Vector2(240, 30), "Unlock, then travel", 20, new Color(0.5f, 0.42f, 0.62f));
        item.txtName.alignment = TextAnchor.MiddleLeft;
        (item.btnTele, _) = TextButton(rect, "BtnTele", new Vector2(180, 0), new Vector2(130, 66), Blue, "GO");
        item.btnLock = IconButton(rect, "BtnLock", new Vector2(180, 0), 66, Grey, UiArt.Lock);
        return item;
    }

    private static void BuildSettings(Canvas canvas)
    {
        (GameObject root, RectTransform card, _, Button close) = Frame(canvas, "SettingPanel", new Vector2(560, 440), "SETTINGS");
        SettingPanel panel = root.AddComponent<SettingPanel>();
        panel.soundOn = UiArt.Rounded(22, Green);
        panel.soundOff = UiArt.Rounded(22, Red);
        panel.btnClose = close;
        (panel.btnSound, panel.txtSound) = SwitchRow(card, "Sound", 95, "SOUND", UiArt.Speaker, new Color(1f, 0.62f, 0.2f), panel.soundOn);
        (panel.btnMusic, panel.txtMusic) = SwitchRow(card, "Music", -15, "MUSIC", UiArt.Note, new Color(0.95f, 0.4f, 0.7f), panel.soundOn);
        (panel.btnHaptic, panel.txtHaptic) = SwitchRow(card, "Haptic", -125, "VIBRATION", UiArt.Vibrate, new Color(0.2f, 0.75f, 0.75f), panel.soundOn);
    }

    private static (Button, Text) SwitchRow(RectTransform card, string name, float y, string title, Sprite icon, Color badge, Sprite on)
    {
        Image back = Rounded(card, name + "Row", new Vector2(0, y), new Vector2(500, 96), 24, new Color(0.93f, 0.88f, 1f));
        back.raycastTarget = false;
        Image circle = Rounded(back, "Badge", new Vector2(-195, 0), new Vector2(76, 76), 37, badge);
        Picture(circle, "Icon", Vector2.zero, new Vector2(52, 52), icon, Color.white);
        Text label = Ui.Label(back, "Name", new Vector2(-20, 0), new Vector2(230, 60), title, 32, Ink);
        label.alignment = TextAnchor.MiddleLeft;
        (Button button, Text caption) = TextButton(back, "Btn" + name, new Vector2(165, 0), new Vector2(150, 68), Color.white, "ON");
        button.image!.sprite = on;
        return (button, caption);
    }

    private static void BuildTutorial(Canvas canvas)
    {
        (GameObject root, RectTransform card, Text title, Button close) = Frame(canvas, "TutorialPanel", new Vector2(600, 400), "Tutorial");
        Tutorialpanel panel = root.AddComponent<Tutorialpanel>();
        panel.txtTitle = title;
        panel.btnClose = close;
        (panel.btnOK, _) = TextButton(card, "BtnOK", new Vector2(0, -135), new Vector2(220, 80), Green, "OK");

        RectTransform stage = Ui.Rect(card, "Guide", Centre, new Vector2(0, 30), new Vector2(320, 150));
        Picture(stage, "Pad", Vector2.zero, new Vector2(130, 130), UiArt.Circle, new Color(0.45f, 0.27f, 0.78f, 0.5f));
        Image hand = Picture(stage, "Hand", Vector2.zero, new Vector2(84, 84), UiArt.Hand, new Color(1f, 0.8f, 0.6f));
        hand.gameObject.AddComponent<Outline>().effectColor = Ink;
        hand.gameObject.AddComponent<HandMove>();
        Text hint = Ui.Label(card, "Hint", new Vector2(0, -62), new Vector2(540, 44), "Drag to move, tap to jump!", 28, Ink);
        hint.resizeTextForBestFit = true;
    }
}
