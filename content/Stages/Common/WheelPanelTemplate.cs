using _Velocrant.Scripts.UI.Wheel;
using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>
/// The lucky wheel popup on the stage's popup canvas: the painted wheel with its slices from the wheel table, the
/// pointer at the top, the free and coin spin buttons, the countdown to the next free spin and the panel's toast.
/// </summary>
public static class WheelPanelTemplate
{
    public const string PanelName = "WheelPanel";
    private const int WheelPixels = 320;
    private const float WheelSize = 330f;
    private const float RimStart = 0.9f;

    private static readonly Color Orange = new(1f, 0.56f, 0.16f);

    /// <summary>The HUD's wheel icon: a ring with spokes around a hub.</summary>
    public static Sprite Icon => UiArt.Icon("Wheel", (x, y) =>
    {
        float r = MathF.Sqrt(x * x + y * y);
        float spoke = MathF.Abs(MathF.Sin(MathF.Atan2(y, x) * 3f)) * r;
        return (r > 0.66f && r < 0.86f) || r < 0.2f || (r < 0.7f && spoke < 0.07f);
    });

    /// <summary>Adds the popup under the popup manager found below <paramref name="root"/>, priced by the stage's wheel controller.</summary>
    public static WheelPanel? Build(GameObject root)
    {
        PopupManager? manager = root.GetComponentInChildren<PopupManager>(true);
        Canvas? canvas = manager == null ? null : manager.GetComponent<Canvas>();
        WheelController? bank = root.GetComponentInChildren<WheelController>(true);
        if (manager == null || canvas == null || bank == null)
        {
            Debug.LogError("The wheel popup needs the stage's popup canvas and wheel controller; it is left out.");
            return null;
        }
        WheelTable table = ContentTables.Load<WheelTable>("wheel.json");
        (GameObject panelRoot, RectTransform card, _, Button close) = Ui.PopupFrame(canvas, PanelName, new Vector2(600, 600), "LUCKY WHEEL");
        // A spin runs on to its reward after the panel is closed, so the hidden panel stays active.
        panelRoot.GetComponent<UIPanel>()!.disableWhenHidden = false;
        WheelPanel panel = panelRoot.AddComponent<WheelPanel>();
        panel.btnClose = close;
        panel.randomTime = table.RandomTime;
        panel.speed = table.Speed;
        panel.animationSelectNo = table.AnimationSelectNo;
        panel.animationCurves = [.. table.Curves.Select(Curve)];
        panel.segments = [.. table.Segments.Select(Segment)];
        panel.showDebugInfo = false;

        Wheel(card, panel, table.Segments);
        panel.txtFreeTime = Ui.Caption(card, "TxtFreeTime", new Vector2(0, -150), new Vector2(520, 40), "", 28);
        FreeSpinButton(card, panel);
        BuyButton(card, panel, bank.CoinsCost);
        panel.txtToast = Ui.Toast(card, new Vector2(0, 55));

        EngineLoop.SendValidate(panelRoot);
        manager.wheelPanel = panel;
        return panel;
    }

    private static void Wheel(RectTransform card, WheelPanel panel, List<WheelSegmentRow> rows)
    {
        Vector2 centre = new(0, 55);
        Ui.Picture(card, "WheelShadow", centre + new Vector2(0, -8), new Vector2(WheelSize, WheelSize), HudIcons.Disc, new Color(0, 0, 0, 0.25f));
        Image wheel = Ui.Picture(card, "Wheel", centre, new Vector2(WheelSize, WheelSize), WheelSprite(rows), Color.white);
        panel.wheel = wheel;
        foreach (WheelSegmentRow row in rows)
        {
            Text label = Ui.Caption(wheel, "Label" + row.Id, Direction(row.CenterPoint) * (WheelSize * 0.31f), new Vector2(84, 52), row.Label.Replace(' ', '\n'), 22);
            label.rectTransform.localEulerAngles = new Vector3(0, 0, -row.CenterPoint);
        }
        Ui.Coin(card, centre, 64).gameObject.name = "Hub";
        Sprite pointer = UiArt.Icon("WheelPointer", (x, y) => y < 0.7f && y > -0.8f && MathF.Abs(x) < (y + 0.8f) * 0.45f);
        Image arrow = Ui.Picture(card, "Pointer", centre + new Vector2(0, WheelSize / 2f + 4f), new Vector2(58, 58), pointer, Ui.Red);
        arrow.gameObject.AddComponent<Outline>().effectColor = Color.white;
    }

    private static void FreeSpinButton(RectTransform card, WheelPanel panel)
    {
        (Button button, Text caption) = Ui.TextButton(card, "BtnFreeSpin", new Vector2(-140, -222), new Vector2(250, 84), Ui.Green, "");
        caption.gameObject.SetActive(false);
        panel.btnFreeSpin = button;
        panel.txtFreeSpinCount = Ui.Caption(button, "TxtFreeSpinCount", Vector2.zero, new Vector2(234, 70), "", 28);
        Image badge = Ui.Rounded(button, "IconAds", new Vector2(-78, 0), new Vector2(66, 46), 12, Color.white);
        badge.raycastTarget = false;
        Text ad = Ui.Label(badge, "Ad", Vector2.zero, new Vector2(62, 42), "AD", 26, Ui.Green);
        ad.fontStyle = FontStyle.Bold;
        panel.iconAds = badge;
        panel.txtFreeSpin = Ui.Caption(button, "TxtFreeSpin", new Vector2(38, 0), new Vector2(150, 64), "FREE SPIN", 28);
    }

    private static void BuyButton(RectTransform card, WheelPanel panel, int cost)
    {
        (Button button, Text caption) = Ui.TextButton(card, "BtnBuy", new Vector2(140, -222), new Vector2(250, 84), Ui.Blue, "SPIN");
        caption.rectTransform.anchoredPosition = new Vector2(-52, 0);
        caption.rectTransform.sizeDelta = new Vector2(110, 64);
        Ui.Coin(button, new Vector2(18, 0), 36);
        Ui.Caption(button, "TxtCost", new Vector2(72, 0), new Vector2(76, 56), cost.ToString(System.Globalization.CultureInfo.InvariantCulture), 28);
        panel.btnBuy = button;
    }

    private static Segment Segment(WheelSegmentRow row) =>
        new() { id = row.Id, reward = row.Reward, rewardType = row.RewardType, rate = row.Rate, CenterPoint = row.CenterPoint };

    private static AnimationCurve Curve(float[][] keys) =>
        new([.. keys.Where(k => k.Length >= 4).Select(k => new Keyframe(k[0], k[1], k[2], k[3]))]);

    /// <summary>Where a slice sits on the unturned wheel: turning the wheel by its centre angle brings it to the top.</summary>
    private static Vector2 Direction(float centerPoint)
    {
        Vector3 d = Quaternion.Euler(0, 0, -centerPoint) * Vector3.up;
        return new Vector2(d.x, d.y);
    }

    /// <summary>The slices in their colours with white dividers, inside a gold rim studded with lights.</summary>
    private static Sprite WheelSprite(List<WheelSegmentRow> rows)
    {
        var slices = rows.Select(r => (Angle: MathF.Atan2(Direction(r.CenterPoint).y, Direction(r.CenterPoint).x), Colour: Shapes.Hex(r.Color))).ToArray();
        float half = slices.Length == 0 ? MathF.PI : MathF.PI / slices.Length;
        var pixels = new Color[WheelPixels * WheelPixels];
        for (int py = 0; py < WheelPixels; py++)
        {
            for (int px = 0; px < WheelPixels; px++)
            {
                // Colours are averaged by coverage, so the edge fades out without a dark fringe.
                Color sum = new(0, 0, 0, 0);
                for (int s = 0; s < 4; s++)
                {
                    float x = (px + 0.25f + 0.5f * (s % 2)) / WheelPixels * 2f - 1f;
                    float y = (py + 0.25f + 0.5f * (s / 2)) / WheelPixels * 2f - 1f;
                    Color c = Paint(x, y, slices, half);
                    sum += new Color(c.r * c.a, c.g * c.a, c.b * c.a, c.a);
                }
                pixels[py * WheelPixels + px] = sum.a <= 0f ? sum : new Color(sum.r / sum.a, sum.g / sum.a, sum.b / sum.a, sum.a * 0.25f);
            }
        }
        var texture = new Texture2D(WheelPixels, WheelPixels, TextureFormat.RGBA32, false) { name = "Lucky wheel", wrapMode = TextureWrapMode.Clamp };
        texture.SetPixels(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, WheelPixels, WheelPixels), new Vector2(0.5f, 0.5f))!;
    }

    private static Color Paint(float x, float y, (float Angle, Color Colour)[] slices, float half)
    {
        float r = MathF.Sqrt(x * x + y * y);
        if (r > 1f) return new Color(0, 0, 0, 0);
        if (r > RimStart)
        {
            float step = MathF.PI / 8f;
            float a = MathF.Atan2(y, x);
            float nearest = MathF.Round(a / step) * step;
            float bx = x - MathF.Cos(nearest) * 0.95f, by = y - MathF.Sin(nearest) * 0.95f;
            return bx * bx + by * by < 0.032f * 0.032f ? new Color(1f, 0.98f, 0.8f) : Orange;
        }
        float angle = MathF.Atan2(y, x);
        foreach ((float centre, Color colour) in slices)
        {
            float delta = MathF.Abs(MathF.IEEERemainder(angle - centre, 2f * MathF.PI));
            if (delta > half) continue;
            return (half - delta) * r < 0.012f || r > RimStart - 0.02f ? Color.white : colour;
        }
        return Color.white;
    }
}
