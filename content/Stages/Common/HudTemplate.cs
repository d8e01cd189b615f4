/*
 * Builds a stage's HUD canvas in code and wires it to the views that run it. Build makes the
 * canvas, puts the UIControllerView and the TrainHainder on it, then calls one helper per widget;
 * each places its graphics by an anchor and an offset, and most hand back the component that Build
 * stores in the view or binds to a handler method. Siblings draw in the order they are made, so
 * the joystick areas come first and the buttons lie over them. The red-light lights go to games
 * looked up under the stage root, so those must exist before Build runs. The sub-views are
 * registered last, under the names of the controller members they serve.
 */
using _Velocrant.Scripts;
using _Velocrant.Scripts.UI;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>
/// The stage's HUD: the two joysticks, the jump, jump-hold and fly buttons, the station and gate buttons, the shield
/// booster, the train info, the message line and the red-light minigame's lights (hidden until that game runs). Everything hangs off the screen's corners and edges, so a 16:9
/// window and a portrait phone-shaped one both keep it on screen without overlaps.
/// </summary>
public static class HudTemplate
{
    private static readonly Color PanelColor = new(0.1f, 0.12f, 0.25f, 0.78f);
    private static readonly Color Jump = new(0.25f, 0.7f, 1f);
    private static readonly Color JumpHold = new(0.45f, 0.5f, 1f);
    private static readonly Color Fly = new(0.7f, 0.45f, 1f);
    private static readonly Color TrainSpeed = new(1f, 0.6f, 0.1f);
    private static readonly Color TrainStamina = new(1f, 0.35f, 0.45f);
    private static readonly Color Checkpoint = new(0.2f, 0.75f, 0.45f);
    private static readonly Color Egg = new(0.95f, 0.45f, 0.75f);
    private static readonly Color Unlock = new(0.95f, 0.7f, 0.15f);
    private static readonly Color ShieldColor = new(0.2f, 0.55f, 0.95f);
    private static readonly Color Setting = new(0.45f, 0.5f, 0.6f);
    private static readonly Color Wheel = new(1f, 0.45f, 0.6f);
    private static readonly Color Upgrade = new(0.3f, 0.78f, 0.35f);
    private static readonly Color Pets = new(0.95f, 0.55f, 0.2f);
    private static readonly Color StaminaFill = new(0.3f, 0.9f, 0.45f);
    /// <summary>
    /// Anchors are fractions of the parent, x to the right and y upwards, so (0, 0) is the bottom
    /// left and (1, 1) the top right. Offsets from a right or top anchor must be negative to stay
    /// on screen.
    /// </summary>
    private static readonly Vector2 BottomLeft = Vector2.zero;
    private static readonly Vector2 BottomRight = new(1, 0);

    // The pills sit low enough that the toast and the message line above them stay clear over a banner's strip.
    private static readonly Vector2 BottomCentre = new(0.5f, 0);
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = Vector2.one;
    private static readonly Vector2 TopCentre = new(0.5f, 1);

    /// <summary>
    /// Creates everything under the stage root and links it into the given gameplay view: the
    /// joysticks directly, the rest through the returned view, which is registered as a sub-view.
    /// Call it once the stage's red-light games are under the root, because they are searched for
    /// only here.
    /// </summary>
    public static UIControllerView Build(GameObject root, GamePlayView gamePlay)
    {
        Canvas hud = Ui.Canvas(root, "HUD");
        hud.gameObject.AddComponent<AdStripClearance>();
        UIControllerView view = hud.gameObject.AddComponent<UIControllerView>();
        // Lives on the canvas object itself, so that the two training pills have a target for
        // their clicks and the view can reach the same instance.
        TrainHainder holder = hud.gameObject.AddComponent<TrainHainder>();
        view.trainHainder = holder;

        // The two areas split the lower 60% of the screen at its middle. They are made before any
        // button, so the buttons are later siblings and take the touches that land on them, while
        // the rest of each half steers its stick.
        FloatingJoystick move = Joystick(hud, "MoveJoystick", Vector2.zero, new Vector2(0.5f, 0.6f), new Vector2(200, 170));
        FloatingJoystick look = Joystick(hud, "CameraJoystick", new Vector2(0.5f, 0f), new Vector2(1f, 0.6f), new Vector2(-100, 358));
        move.Keyboard = true;
        gamePlay.SetJoysticks(move, look);

        // A host of zero size with no graphic: it only carries the component that the jump, hold
        // and fly buttons call.
        ControlHandlerView controls = Ui.Rect(hud, "Controls", BottomRight, Vector2.zero, Vector2.zero).gameObject.AddComponent<ControlHandlerView>();
        Button jump = RoundButton(hud, "JumpButton", BottomRight, new Vector2(-110, 110), 150, Jump, HudIcons.ArrowUp, "JUMP");
        jump.onClick.AddPersistentListener(controls, nameof(ControlHandlerView.OnJumpClicked));
        jump.gameObject.AddComponent<KeyboardButton>().WhileStickSteers = move;
        // High enough that the checkpoint pill passes under it in a portrait window.
        Button jumpHold = RoundButton(hud, "JumpHoldButton", BottomRight, new Vector2(-250, 140), 100, JumpHold, HudIcons.DoubleChevron, "HIGH");
        BindHold(jumpHold, controls, nameof(ControlHandlerView.OnHoldingJump));
        // Fly and high jump sit around the big jump button without touching it: their centres lie
        // about 147 and 143 units from its centre, while the radii add up to 75 + 50 = 125. Moving
        // or enlarging one of the three means checking these distances again.
        Button fly = RoundButton(hud, "FlyButton", BottomRight, new Vector2(-85, 255), 100, Fly, HudIcons.Wing, "FLY");
        BindHold(fly, controls, nameof(ControlHandlerView.OnStartFly));

        // The two training pills, the egg pill and the unlock pill share the spot (0, 300), so
        // only one of them can be shown at a time without covering another.
        view.btnTrainSpeedBtn = PillButton(hud, "TrainSpeedButton", BottomCentre, new Vector2(0, 300), TrainSpeed, HudIcons.Bolt, "TRAIN SPEED");
        view.btnTrainSpeedBtn.onClick.AddPersistentListener(holder, nameof(TrainHainder.SetTrainSpeed));
        view.btnTrainStaminaBtn = PillButton(hud, "TrainStaminaButton", BottomCentre, new Vector2(0, 300), TrainStamina, HudIcons.Dumbbell, "TRAIN STAMINA");
        view.btnTrainStaminaBtn.onClick.AddPersistentListener(holder, nameof(TrainHainder.SetTrainStamina));
        view.btnBuyEggBtn = PillButton(hud, "BuyEggButton", BottomCentre, new Vector2(0, 300), Egg, HudIcons.Egg, "OPEN EGG");
        // The checkpoint gate stands round the spawn: the pill lies under the player's feet there, below the move ring.
        view.btnCheckpoint = PillButton(hud, "CheckpointButton", BottomCentre, new Vector2(0, 38), Checkpoint, UiArt.Flag, "CHECKPOINTS");
        view.btnUnlockCheckpoint = PillButton(hud, "UnlockCheckpointButton", BottomCentre, new Vector2(0, 300), Unlock, UiArt.Lock, "UNLOCK");
        view.txtCoinUnlockCheckpoint = CoinPrice(view.btnUnlockCheckpoint);
        // Hidden through the button's own object, which takes its icon, caption and, for the
        // unlock pill, its price badge along. Whatever shows one of them must activate that
        // object.
        foreach (Button hidden in new[] { view.btnTrainSpeedBtn, view.btnTrainStaminaBtn, view.btnBuyEggBtn, view.btnCheckpoint, view.btnUnlockCheckpoint }) hidden.gameObject.SetActive(false);

        view.btnSetting = RoundButton(hud, "SettingButton", TopRight, new Vector2(-60, -60), 84, Setting, HudIcons.Gear, null);
        view.btnShied = ShieldButton(hud);
        // A column down the left edge: a row would lie over the egg gates' signs in a portrait window.
        view.btnWheel = RoundButton(hud, "WheelButton", TopLeft, new Vector2(65, -290), 96, Wheel, WheelPanelTemplate.Icon, "SPIN");
        Button upgrade = RoundButton(hud, "UpgradeButton", TopLeft, new Vector2(65, -400), 96, Upgrade, HudIcons.ArrowUp, "UPGRADE");
        upgrade.onClick.AddPersistentListener(view, nameof(UIControllerView.ShowUpgradeSystemPanel));
        Button pets = RoundButton(hud, "PetButton", TopLeft, new Vector2(65, -510), 96, Pets, HudIcons.Paw, "PETS");
        pets.onClick.AddPersistentListener(view, nameof(UIControllerView.ShowPetPanel));

        TrainInfo(hud);
        // Needs the stage root as well as the canvas, because the games that use the lights stand
        // in the stage and not in the HUD.
        RedLightPanel(root, hud);
        ProgressTrackTemplate.Build(hud, view);
        MessageView message = MessageLine(hud);
        view.toastMessage = Toast(hud);

        // The names are those of the controller members each view belongs to, taken with nameof so
        // that a rename carries over. They form a chain: gameplay holds the UI controller, which
        // holds the control and message handlers.
        view.AddSubView(nameof(UIController.ControlHandler), controls);
        view.AddSubView(nameof(UIController.MessageHandler), message);
        gamePlay.AddSubView(nameof(GamePlayController.UIController), view);
        return view;
    }

    private static void TrainInfo(Canvas hud)
    {
        // With the pivot moved to the top edge below, the offset of -65 places that edge, just
        // under the progress track, which ends at -60. The panel then shrinks or grows downwards
        // only.
        Image panel = Panel(hud, "TrainInfo", TopLeft, new Vector2(175, -65), new Vector2(320, 160), PanelColor);
        // The panel fits the rows its mode shows: the coin row alone in a mode without training.
        panel.rectTransform.pivot = new Vector2(0.5f, 1f);
        VerticalLayoutGroup column = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset(10, 10, 10, 10);
        // With all three rows the fitted height is 10 + 44 + 4 + 44 + 4 + 44 + 10 = 160; with the
        // coin row alone it is 64. Inactive rows are left out of the layout, so hiding a row is
        // enough to close its gap.
        column.spacing = 4;
        column.childAlignment = TextAnchor.UpperCenter;
        // The rows keep the size InfoRow gives them; the group only sets their positions.
        column.childControlWidth = column.childControlHeight = false;
        column.childForceExpandWidth = column.childForceExpandHeight = false;
        panel.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        TrainInfoUI info = panel.gameObject.AddComponent<TrainInfoUI>();
        info.SystemBar = panel.gameObject;
        (info.txtGoldInfo, _) = InfoRow(panel, "CoinRow", 48, new Color(1f, 0.85f, 0.3f));
        // The coin row's object was not kept, so it is reached as the parent of its value label.
        Coin(info.txtGoldInfo.transform.parent!.GetComponent<RectTransform>()!, new Vector2(-122, 0), 40);
        (info.txtSpeedInfo, info.SpeedBar) = InfoRow(panel, "SpeedRow", 0, Color.white);
        Ui.Image(info.SpeedBar.transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(-122, 0), new Vector2(44, 44), new Color(1f, 0.88f, 0.2f)).sprite = HudIcons.Bolt;
        (info.txtStaminaInfo, info.StaminaBar) = InfoRow(panel, "StaminaRow", -48, Color.white);
        RectTransform staminaRow = (RectTransform)info.StaminaBar.transform;
        Ui.Image(staminaRow, "Icon", new Vector2(0.5f, 0.5f), new Vector2(-122, 0), new Vector2(42, 42), new Color(1f, 0.35f, 0.45f)).sprite = HudIcons.Heart;
        // The backing is 6 units larger than the fill each way, which leaves a dark border of 3
        // all round the bar.
        Panel(staminaRow, "BarBack", new Vector2(0.5f, 0.5f), new Vector2(35, -16), new Vector2(214, 14), new Color(0, 0, 0, 0.45f));
        Image fill = Ui.Image(staminaRow, "Bar", new Vector2(0.5f, 0.5f), new Vector2(35, -16), new Vector2(208, 8), StaminaFill);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 1f;
        // Not the same as StaminaBar, which differs only in its capital: that one is the whole
        // row's object, this one the fill image whose fillAmount shows the level.
        info.staminaBar = fill;
        // Lifts the number by 8 units to make room for the bar along the row's lower edge.
        info.txtStaminaInfo.rectTransform.anchoredPosition += new Vector2(0, 8);
    }

    /// <summary>
    /// Makes a row with a left-aligned value label and returns both, so that the caller can update
    /// the number and switch the whole row on or off.
    /// </summary>
    private static (Text Label, GameObject Row) InfoRow(Component panel, string name, float y, Color color)
    {
        // The layout group places the row once it runs. The y passed in matches that result with
        // all rows shown, as 48 is the row height of 44 plus the spacing of 4.
        RectTransform row = Ui.Rect(panel, name, new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(300, 44));
        Text label = Ui.Label(row, "Value", new Vector2(35, 0), new Vector2(220, 40), "0", 30, color);
        label.alignment = TextAnchor.MiddleLeft;
        Readable(label);
        return (label, row.gameObject);
    }

    /// <summary>
    /// Stacks the parts from back to front: disc, shield icon, dark cooldown disc, seconds. The
    /// cooldown must come after the icons to darken them and before the seconds to leave the number
    /// readable.
    /// </summary>
    private static ButtonCooldownImage ShieldButton(Canvas hud)
    {
        Image face = Ui.Image(hud, "ShieldButton", TopRight, new Vector2(-60, -170), new Vector2(96, 96), ShieldColor);
        face.sprite = HudIcons.Disc;
        ButtonCooldownImage button = face.gameObject.AddComponent<ButtonCooldownImage>();
        Ui.Image(face, "Icon", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(64, 64), Color.white).sprite = HudIcons.ShieldOutline;
        Ui.Image(face, "IconInner", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(64, 64), new Color(0.4f, 0.8f, 1f)).sprite = HudIcons.ShieldInner;
        Image cooldown = Ui.Image(face, "Cooldown", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(96, 96), new Color(0, 0, 0, 0.6f));
        cooldown.sprite = HudIcons.Disc;
        cooldown.type = Image.Type.Filled;
        cooldown.fillMethod = Image.FillMethod.Radial360;
        cooldown.raycastTarget = false;
        Text seconds = Ui.Label(face, "Seconds", Vector2.zero, new Vector2(96, 96), "", 34);
        Readable(seconds);
        // At -62 with a height of 28, the caption's top edge meets the bottom of the 96-unit disc
        // at -48, so it stands under the button and not on it.
        Text caption = Ui.Label(face, "Caption", new Vector2(0, -62), new Vector2(140, 28), "SHIELD", 20);
        Readable(caption);
        button.CooldownImage = cooldown;
        button.CooldownText = seconds;
        // The button starts ready: the overlay and its number are separate objects, and both have
        // to be activated to show a cooldown.
        cooldown.gameObject.SetActive(false);
        seconds.gameObject.SetActive(false);
        return button;
    }

    /// <summary>The two lights, each with a draining overlay that counts its phase down, handed to the stage's red-light game if it has one.</summary>
    private static void RedLightPanel(GameObject root, Canvas hud)
    {
        Image panel = Panel(hud, "Minigames", TopCentre, new Vector2(0, -130), new Vector2(130, 110), PanelColor);
        panel.raycastTarget = false;
        // Both lights fill the same place in the panel's centre, the green one drawn over the red,
        // so they are meant to be shown in turn.
        GameObject red = Light(panel, "RedLight", Ui.Red);
        GameObject green = Light(panel, "GreenLight", Ui.Green);
        panel.gameObject.SetActive(false);
        // The search includes inactive objects, so a game that is switched off until it starts
        // still gets its lights. Every game found shares this one panel.
        foreach (RedlightGreenLightController game in root.GetComponentsInChildren<RedlightGreenLightController>(true))
        {
            game.UIRedGreen = panel.gameObject;
            game.RedLight = red;
            game.GreenLight = green;
        }
    }

    private static GameObject Light(Component panel, string name, Color color)
    {
        Image light = Ui.Image(panel, name, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(92, 92), color);
        light.sprite = HudIcons.Disc;
        light.raycastTarget = false;
        Image overlay = Ui.Image(light, "Overlay", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(92, 92), new Color(0, 0, 0, 0.55f));
        overlay.sprite = HudIcons.Disc;
        overlay.type = Image.Type.Filled;
        overlay.fillMethod = Image.FillMethod.Radial360;
        overlay.raycastTarget = false;
        // The component sits on the overlay's own object and is given that same image to drain. As
        // a child of the light, the overlay appears and disappears with it.
        overlay.gameObject.AddComponent<OverlayButton>().Overlay = overlay;
        return light.gameObject;
    }

    private static MessageView MessageLine(Canvas hud)
    {
        RectTransform line = Ui.Rect(hud, "Message", new Vector2(0.5f, 0.5f), new Vector2(0, 220), new Vector2(600, 50));
        MessageView view = line.gameObject.AddComponent<MessageView>();
        Text text = Ui.Label(line, "Text", Vector2.zero, new Vector2(600, 50), "", 30, new Color(1f, 0.95f, 0.5f));
        Readable(text);
        // Only the text is hidden. The line that carries the MessageView stays active, unlike the
        // toast, whose component sits on the very object that is switched off.
        text.gameObject.SetActive(false);
        view._messageTxt = text;
        return view;
    }

    private static ToastMessage Toast(Canvas hud)
    {
        // Spans 108 to 172 above the screen's centre, which keeps it clear of the message line
        // starting at 195, so both can be read at once.
        Image pill = Panel(hud, "Toast", new Vector2(0.5f, 0.5f), new Vector2(0, 140), new Vector2(560, 64), new Color(0.08f, 0.08f, 0.15f, 0.85f));
        pill.raycastTarget = false;
        ToastMessage toast = pill.gameObject.AddComponent<ToastMessage>();
        toast._text = Ui.Label(pill, "Text", Vector2.zero, new Vector2(540, 56), "", 28);
        Readable(toast._text);
        pill.gameObject.SetActive(false);
        return toast;
    }

    private static Button RoundButton(Canvas hud, string name, Vector2 anchor, Vector2 position, float size, Color color, Sprite icon, string? caption)
    {
        Image face = Ui.Image(hud, name, anchor, position, new Vector2(size, size), color);
        face.sprite = HudIcons.Disc;
        Button button = face.gameObject.AddComponent<Button>();
        Ui.Image(face, "Rim", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(size, size), new Color(1, 1, 1, 0.35f)).sprite = UiArt.Circle;
        // Every measure scales with the button. For a size of 100 with a caption, the icon is 50
        // wide and raised by 9, so it ends at -16, exactly where the 22-high caption centred on
        // -27 begins. Without a caption the icon grows to 62 and is centred. The font size is cut
        // to a whole number, so a button of 96 gets 15.
        float iconSize = caption is null ? size * 0.62f : size * 0.5f;
        Ui.Image(face, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, caption is null ? 0 : size * 0.09f), new Vector2(iconSize, iconSize), Color.white).sprite = icon;
        if (caption is not null) Readable(Ui.Label(face, "Caption", new Vector2(0, -size * 0.27f), new Vector2(size, size * 0.22f), caption, (int)(size * 0.16f)));
        return button;
    }

    private static Button PillButton(Canvas hud, string name, Vector2 anchor, Vector2 position, Color color, Sprite icon, string caption)
    {
        Image face = Panel(hud, name, anchor, position, new Vector2(300, 76), color);
        Button button = face.gameObject.AddComponent<Button>();
        Ui.Image(face, "Icon", new Vector2(0.5f, 0.5f), new Vector2(-112, 0), new Vector2(54, 54), Color.white).sprite = icon;
        Text label = Ui.Label(face, "Caption", new Vector2(28, 0), new Vector2(230, 60), caption, 28);
        Readable(label);
        return button;
    }

    /// <summary>
    /// Hangs the badge on the button's top edge, as its child, so that it shows and hides with the
    /// pill. The returned label is blank until a price is written to it.
    /// </summary>
    private static Text CoinPrice(Button unlock)
    {
        Image badge = Panel(unlock, "Price", new Vector2(0.5f, 1f), new Vector2(0, 18), new Vector2(150, 40), new Color(0.15f, 0.15f, 0.25f, 0.9f));
        Coin(badge, new Vector2(-50, 0), 30);
        Text price = Ui.Label(badge, "Cost", new Vector2(15, 0), new Vector2(100, 36), "", 24, new Color(1f, 0.85f, 0.3f));
        Readable(price);
        return price;
    }

    private static readonly Color Gold = new(1f, 0.8f, 0.2f);
    private static readonly Color GoldDark = new(0.85f, 0.52f, 0.05f);

    private static void Coin(Component parent, Vector2 position, float size)
    {
        Image coin = Ui.Image(parent, "Coin", new Vector2(0.5f, 0.5f), position, new Vector2(size, size), Gold);
        coin.sprite = HudIcons.Disc;
        Ui.Image(coin, "Mark", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(size, size), GoldDark).sprite = HudIcons.CoinMark;
    }

    private static Image Panel(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        Image panel = Ui.Image(parent, name, anchor, position, size, color);
        // The radius is half the shorter side less 1, at most 24, so that the corners fit inside
        // the panel: a toast 64 high gets 24, a price badge of 40 gets 19 and a bar of 14 gets 6.
        // A side shorter than 4 would leave a radius of 0 or less.
        panel.sprite = UiArt.Rounded(Math.Min(24, (int)(Math.Min(size.x, size.y) / 2f) - 1));
        panel.type = Image.Type.Sliced;
        return panel;
    }

    /// <summary>A dark outline keeps white text legible over the bright stage.</summary>
    private static void Readable(Text label)
    {
        Outline outline = label.gameObject.AddComponent<Outline>();
        outline.effectColor = new Color(0, 0, 0, 0.6f);
        outline.effectDistance = new Vector2(2, -2);
    }

    /// <summary>The press and the release of a held control call one operation with true and then false.</summary>
    private static void BindHold(Button button, EngineObject target, string method)
    {
        // The argument is stored with the call, so the named method must accept a single bool. The
        // name is plain text here; callers pass it with nameof to keep it tied to the method.
        button.onPress.m_PersistentCalls.AddListener(new PersistentCall(target, method, PersistentListenerMode.Bool) { boolArgument = true });
        button.onRelease.m_PersistentCalls.AddListener(new PersistentCall(target, method, PersistentListenerMode.Bool) { boolArgument = false });
    }

    /// <summary>A stick over one half of the screen's lower part; a faint ring shows where it rests.</summary>
    private static FloatingJoystick Joystick(Canvas canvas, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 rest)
    {
        RectTransform area = Ui.Rect(canvas, name, anchorMin, Vector2.zero, Vector2.zero);
        // With no size or offset of its own, the rectangle covers exactly the space between its
        // two anchors, so the area follows any window shape.
        area.anchorMax = anchorMax;
        // Almost invisible, but a graphic has to be there for the area to receive touches.
        area.gameObject.AddComponent<Image>().color = new Color(1, 1, 1, 0.01f);
        // The sign of rest.x picks the corner: (-100, 358) is measured from the area's right edge,
        // (200, 170) from its left.
        Vector2 restAnchor = rest.x < 0 ? BottomRight : BottomLeft;
        // The camera stick's ring fits between the fly and shield buttons over a banner's strip.
        float ring = rest.x < 0 ? 100 : 180;
        Image hint = Ui.Image(area, "Rest", restAnchor, rest, new Vector2(ring, ring), new Color(1, 1, 1, 0.35f));
        hint.sprite = UiArt.Circle;
        hint.raycastTarget = false;
        Image background = Ui.Image(area, "Background", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(180, 180), new Color(1, 1, 1, 0.5f));
        background.sprite = UiArt.Circle;
        // A child of the background, so it travels along when the background is moved and its own
        // position is the offset from the stick's centre.
        Image handle = Ui.Image(background, "Handle", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(80, 80), new Color(1, 1, 1, 0.8f));
        handle.sprite = HudIcons.Disc;
        FloatingJoystick joystick = area.gameObject.AddComponent<FloatingJoystick>();
        joystick.Background = (RectTransform)background.transform;
        joystick.Handle = (RectTransform)handle.transform;
        return joystick;
    }
}
