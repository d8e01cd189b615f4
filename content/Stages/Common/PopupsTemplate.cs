/*
 * Builds the game stage's popup canvas: the checkpoint list, the settings and the tutorial
 * messages. Each builder asks Ui.PopupFrame for a dimmed root with a card, puts the panel's
 * component on that root and fills in its references to buttons, labels and templates. Build then
 * sends the validation step, through which the PopupManager finds the finished panels, so that
 * step has to come after them. KeepMessagesOnTop is a separate call for the time when other
 * features have added their own popups to the canvas.
 */
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>
/// The popup canvas of the game stage: the popup manager with every panel it holds under it, each a rounded card
/// over a dimmed screen. Cards stay within 640 units across and 600 up, so they fit a 16:9 window and a portrait one.
/// </summary>
public static class PopupsTemplate
{
    public const string CanvasName = "Popups";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color LightScreen = new(0.05f, 0.03f, 0.12f, 0.2f);

    /// <summary>Builds the canvas under <paramref name="root"/>; the manager finds its panels through the validation step.</summary>
    public static PopupManager Build(GameObject root)
    {
        Canvas canvas = Ui.Canvas(root, CanvasName, sortingOrder: 20);
        canvas.gameObject.AddComponent<AdStripClearance>();
        PopupManager manager = canvas.gameObject.AddComponent<PopupManager>();
        BuildCheckpoints(canvas);
        BuildSettings(canvas);
        BuildTutorial(canvas);
        // Must stay behind the builders: a panel added after this line is not there yet when the
        // manager looks for its panels.
        EngineLoop.SendValidate(canvas.gameObject);
        return manager;
    }

    /// <summary>
    /// Draws the first-play and first-death messages over every other popup on the canvas, those other features built
    /// after it included: a secret chest touched at the first death must not hide what that death teaches.
    /// </summary>
    public static void KeepMessagesOnTop(PopupManager manager)
    {
        // Later siblings draw on top, so this holds only until another popup is added; call it
        // after the last one. Without a tutorial panel it does nothing.
        if (manager.tutorialPanel != null) manager.tutorialPanel.transform.SetAsLastSibling();
    }

    /// <summary>
    /// Nests the list in three levels: a fixed window that clips and scrolls, a column inside it
    /// that grows with its content, and the row copies the panel puts into that column.
    /// </summary>
    private static void BuildCheckpoints(Canvas canvas)
    {
        (GameObject root, RectTransform card, _, Button close) = Ui.PopupFrame(canvas, "CheckpointPanel", new Vector2(600, 560), "CHECKPOINTS");
        CheckpointPanel panel = root.AddComponent<CheckpointPanel>();
        panel.btnClose = close;
        panel.itemCheckpointPrefab = CheckpointRow();

        RectTransform view = Ui.Rounded(card, "List", new Vector2(0, -22), new Vector2(548, 456), 24, new Color(0.93f, 0.88f, 1f)).rectTransform;
        view.gameObject.AddComponent<RectMask2D>();
        // Anchored and pivoted at the top with no height of its own, so the column grows downwards
        // as rows arrive and the first row stays at the top.
        RectTransform rows = Ui.Rect(view, "Rows", new Vector2(0.5f, 1f), Vector2.zero, new Vector2(548, 0));
        rows.pivot = new Vector2(0.5f, 1f);
        VerticalLayoutGroup column = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 12;
        column.padding = new RectOffset(0, 0, 14, 14);
        column.childAlignment = TextAnchor.UpperCenter;
        // Rows keep the template's 516 by 100, which leaves 16 units free on either side of the
        // 548-wide list.
        column.childControlWidth = false;
        column.childControlHeight = false;
        column.childForceExpandWidth = false;
        column.childForceExpandHeight = false;
        // Sets the height the scroll view works with. Three rows need 28 + 300 + 24 = 352 and fit
        // the window of 456; four need 464 and start to scroll.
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
        // A radius one less than half the side makes the square badge look round; the settings
        // badges follow the same rule with 76 and 37.
        Image badge = Ui.Rounded(rect, "Badge", new Vector2(-200, 0), new Vector2(78, 78), 38, new Color(1f, 0.62f, 0.2f));
        item.iconAvt = Ui.Picture(badge, "Icon", Vector2.zero, new Vector2(52, 52), UiArt.Flag, Color.white);
        item.txtDesc = Ui.Label(rect, "Desc", new Vector2(-30, 14), new Vector2(240, 44), "Checkpoint", 32, Ui.Ink);
        item.txtDesc.alignment = TextAnchor.MiddleLeft;
        item.txtName = Ui.Label(rect, "Name", new Vector2(-30, -24), new Vector2(240, 30), "Unlock, then travel", 20, new Color(0.5f, 0.42f, 0.62f));
        item.txtName.alignment = TextAnchor.MiddleLeft;
        (item.btnTele, _) = Ui.TextButton(rect, "BtnTele", new Vector2(180, 0), new Vector2(130, 66), Ui.Blue, "GO");
        // Occupies the same spot as the GO button and is drawn over it, so a row should show just
        // one of the two, depending on whether its checkpoint is unlocked.
        item.btnLock = Ui.IconButton(rect, "BtnLock", new Vector2(180, 0), 66, Ui.Grey, UiArt.Lock);
        return item;
    }

    private static void BuildSettings(Canvas canvas)
    {
        (GameObject root, RectTransform card, _, Button close) = Ui.PopupFrame(canvas, "SettingPanel", new Vector2(560, 440), "SETTINGS");
        SettingPanel panel = root.AddComponent<SettingPanel>();
        // One pair of sprites serves all three switches, with the green and the red drawn into
        // them, so a switch changes state by swapping its sprite and not its tint.
        panel.soundOn = UiArt.Rounded(22, Ui.Green);
        panel.soundOff = UiArt.Rounded(22, Ui.Red);
        panel.btnClose = close;
        (panel.btnSound, panel.txtSound) = SwitchRow(card, "Sound", 95, "SOUND", UiArt.Speaker, new Color(1f, 0.62f, 0.2f), panel.soundOn);
        (panel.btnMusic, panel.txtMusic) = SwitchRow(card, "Music", -15, "MUSIC", UiArt.Note, new Color(0.95f, 0.4f, 0.7f), panel.soundOn);
        (panel.btnHaptic, panel.txtHaptic) = SwitchRow(card, "Haptic", -125, "VIBRATION", UiArt.Vibrate, new Color(0.2f, 0.75f, 0.75f), panel.soundOn);
    }

    private static (Button, Text) SwitchRow(RectTransform card, string name, float y, string title, Sprite icon, Color badge, Sprite on)
    {
        // The rows are placed 110 units apart, which leaves 14 between these backs of 96.
        Image back = Ui.Rounded(card, name + "Row", new Vector2(0, y), new Vector2(500, 96), 24, new Color(0.93f, 0.88f, 1f));
        back.raycastTarget = false;
        Image circle = Ui.Rounded(back, "Badge", new Vector2(-195, 0), new Vector2(76, 76), 37, badge);
        Ui.Picture(circle, "Icon", Vector2.zero, new Vector2(52, 52), icon, Color.white);
        Text label = Ui.Label(back, "Name", new Vector2(-20, 0), new Vector2(230, 60), title, 32, Ui.Ink);
        label.alignment = TextAnchor.MiddleLeft;
        (Button button, Text caption) = Ui.TextButton(back, "Btn" + name, new Vector2(165, 0), new Vector2(150, 68), Color.white, "ON");
        // The button was made white so that this sprite's own colour shows unchanged. Each switch
        // starts out looking on, and the returned button and caption let the panel show the real
        // setting.
        button.image!.sprite = on;
        return (button, caption);
    }

    private static void BuildTutorial(Canvas canvas)
    {
        // A slim card along the top over a light screen: the first death's sparks and the player below stay in view.
        (GameObject root, RectTransform card, Text title, Button close) = Ui.PopupFrame(canvas, "TutorialPanel", new Vector2(640, 140), PopupManager.FirstPlayTitle);
        root.GetComponent<Image>()!.color = LightScreen;
        // The card's parent is what positions the popup, so moving it takes the card and its
        // content along. Its centre lands 170 units below the screen's top.
        var rim = (RectTransform)card.parent!;
        rim.anchorMin = rim.anchorMax = new Vector2(0.5f, 1f);
        rim.anchoredPosition = new Vector2(0, -170);
        Tutorialpanel panel = root.AddComponent<Tutorialpanel>();
        panel.txtTitle = title;
        panel.btnClose = close;
        (panel.btnOK, _) = Ui.TextButton(card, "BtnOK", new Vector2(225, -20), new Vector2(150, 70), Ui.Green, "OK");

        // The hint and the trap note each get a holder as large as the card, one over the other,
        // so that a whole message can be switched by its object.
        RectTransform guide = Ui.Rect(card, "Guide", Centre, Vector2.zero, card.sizeDelta);
        Ui.Picture(guide, "Pad", new Vector2(-250, -20), new Vector2(76, 76), UiArt.Circle, new Color(0.45f, 0.27f, 0.78f, 0.5f));
        Image hand = Ui.Picture(guide, "Hand", new Vector2(-250, -20), new Vector2(56, 56), UiArt.Hand, new Color(1f, 0.8f, 0.6f));
        hand.gameObject.AddComponent<Outline>().effectColor = Ui.Ink;
        // The offset set below repeats the position of the hand and of the pad under it, (-250,
        // -20); change all three together to keep the motion over the pad.
        HandMove loop = hand.gameObject.AddComponent<HandMove>();
        (loop.width, loop.height, loop.offset) = (26f, 12f, new Vector2(-250, -20));
        BodyText(guide, "Hint", -15, 300, "Drag to move, tap to jump!");
        RectTransform caught = Ui.Rect(card, "Caught", Centre, Vector2.zero, card.sizeDelta);
        // With no pad on this side of the message, the note can use 430 units, from -300 to 130,
        // and still ends 20 before the OK button.
        BodyText(caught, "Note", -85, 430, "Traps send you back to the start. Checkpoints let you start farther on!");

        TutorialMessageBody body = root.AddComponent<TutorialMessageBody>();
        (body.Title, body.MoveGuide, body.CaughtNote) = (title, guide.gameObject, caught.gameObject);
    }

    private static void BodyText(RectTransform parent, string name, float x, float width, string text)
    {
        Text label = Ui.Label(parent, name, new Vector2(x, -20), new Vector2(width, 64), text, 28, Ui.Ink);
        // The font shrinks from 28 down to 16 at most until the text fits its 64-high box, so a
        // longer sentence wraps and gets smaller before it is cut off.
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 16;
        label.resizeTextMaxSize = 28;
    }
}
