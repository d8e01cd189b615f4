using _Velocrant.Scripts.UI;
using Kelvaris.UI;

namespace Velocrant.Content.Templates;

/// <summary>
/// The pooled floating texts and the coin-fly effect: the world text that rises over the player after a coin change,
/// the HUD label that training gains float up on, their coin, stamina and speed badges, the HUD panel the labels
/// rise in, and the coins that fly to the top-left corner.
/// </summary>
public static class FloatingTextTemplate
{
    private const int BadgeSize = 64;
    private const int Samples = 3;
    private static readonly Color CoinGold = new(1f, 0.78f, 0.15f);
    private static readonly Color StaminaGreen = new(0.3f, 0.85f, 0.4f);
    private static readonly Color SpeedOrange = new(1f, 0.55f, 0.1f);
    private static readonly Color TextYellow = new(1f, 0.95f, 0.55f);

    private static Sprite? _coin;
    private static Sprite? _stamina;
    private static Sprite? _speed;

    public static Sprite CoinBadge => _coin is { IsDestroyed: false } c ? c : _coin = Badge("CoinBadge", CoinGold, static (x, y) => Ring(x, y, 0.42f, 0.58f));

    public static Sprite StaminaBadge => _stamina is { IsDestroyed: false } s ? s : _stamina = Badge("StaminaBadge", StaminaGreen, Dumbbell);

    public static Sprite SpeedBadge => _speed is { IsDestroyed: false } s ? s : _speed = Badge("SpeedBadge", SpeedOrange, Bolt);

    /// <summary>Gives the pool manager its text templates and the badge of each icon kind.</summary>
    public static void Build(PoolBossManager pools)
    {
        pools.FloatingTextPrefab = WorldText();
        pools.floatingTextUIPrefab = HudText();
        pools.spriteText[TypeTextSprite.Coin] = CoinBadge;
        pools.spriteText[TypeTextSprite.Stamina] = StaminaBadge;
        pools.spriteText[TypeTextSprite.Speed] = SpeedBadge;
    }

    /// <summary>The panel training gains float up on and the coin-fly effect, on the stage's HUD; the popup manager holds the panel.</summary>
    public static void BuildHud(GameObject stageRoot)
    {
        UIControllerView? view = stageRoot.GetComponentInChildren<UIControllerView>(true);
        PopupManager? popups = stageRoot.GetComponentInChildren<PopupManager>(true);
        Canvas? hud = view == null ? null : view.GetComponent<Canvas>();
        if (hud == null || popups == null)
        {
            Debug.LogError("The stage has no HUD canvas or popup manager for the floating texts");
            return;
        }
        RectTransform area = Ui.Rect(hud, "FloatingTextPanel", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        area.anchorMin = Vector2.zero;
        area.anchorMax = Vector2.one;
        area.gameObject.AddComponent<UIPanel>();
        FloatingTextPanel panel = area.gameObject.AddComponent<FloatingTextPanel>();
        EngineLoop.SendValidate(area.gameObject);
        // Above the player's head, clear of the train buttons.
        panel._content = Ui.Rect(area, "Content", new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(300, 200));
        popups.floatingTextPanel = panel;

        RectTransform purse = Ui.Rect(hud, "CoinTarget", new Vector2(0, 1), new Vector2(150, -150), new Vector2(40, 40));
        ParticleImage coins = Ui.Rect(hud, "CoinParticles", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100, 100)).gameObject.AddComponent<ParticleImage>();
        coins.sprite = CoinBadge;
        coins.count = 12;
        coins.emitDuration = 0.35f;
        coins.lifetime = 0.8f;
        coins.size = 44f;
        coins.scatter = 140f;
        coins.attractor = purse;
        coins.raycastTarget = false;
        coins.gameObject.AddComponent<ParticleImageControl>().particleImage = coins;
    }

    private static FloatingText WorldText()
    {
        GameObject template = GameObject.CreateTemplate("FloatingText");
        TextMesh mesh = template.AddComponent<TextMesh>();
        mesh.fontSize = 48;
        FloatingText text = template.AddComponent<FloatingText>();
        text.LifeTime = 1.5f;
        text.FadeEnd = true;
        text.TextColor = TextYellow;
        text.characterSize = 0.1f;
        GameObject icon = Shapes.Child(template, "Icon", new Vector3(-0.75f, 0f, 0f));
        icon.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        text.spriteRenderer = icon.AddComponent<SpriteRenderer>();
        icon.SetActive(false);
        return text;
    }

    private static FloatingTextUI HudText()
    {
        GameObject template = GameObject.CreateTemplate("FloatingTextUI");
        RectTransform rect = template.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(220, 56);
        FloatingTextUI label = template.AddComponent<FloatingTextUI>();
        Text text = Ui.Label(rect, "Text", new Vector2(24, 0), new Vector2(180, 56), "", 36, TextYellow);
        text.fontStyle = FontStyle.Bold;
        Outline outline = text.gameObject.AddComponent<Outline>();
        outline.effectColor = new Color(0, 0, 0, 0.7f);
        outline.effectDistance = new Vector2(2, -2);
        label._text = text;
        label.icon = Ui.Image(rect, "Icon", new Vector2(0.5f, 0.5f), new Vector2(-80, 0), new Vector2(44, 44), Color.white);
        label.icon.raycastTarget = false;
        return label;
    }

    /// <summary>A round badge of <paramref name="disc"/> with a darker rim and a white mark; the shape tests take -1 to 1.</summary>
    private static Sprite Badge(string name, Color disc, Func<float, float, bool> mark)
    {
        var texture = new Texture2D(BadgeSize, BadgeSize, TextureFormat.RGBA32, false) { name = name, wrapMode = TextureWrapMode.Clamp };
        var pixels = new Color[BadgeSize * BadgeSize];
        Color rim = Color.Lerp(disc, Color.black, 0.35f);
        for (int py = 0; py < BadgeSize; py++)
        {
            for (int px = 0; px < BadgeSize; px++)
            {
                Color sum = Color.clear;
                for (int s = 0; s < Samples * Samples; s++)
                {
                    float x = (px + (s % Samples + 0.5f) / Samples) / BadgeSize * 2f - 1f;
                    float y = (py + (s / Samples + 0.5f) / Samples) / BadgeSize * 2f - 1f;
                    float r = MathF.Sqrt(x * x + y * y);
                    if (r > 0.98f) continue;
                    sum += r > 0.84f ? rim : mark(x, y) ? Color.white : disc;
                }
                pixels[py * BadgeSize + px] = sum / (Samples * Samples);
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, BadgeSize, BadgeSize), new Vector2(0.5f, 0.5f))!;
    }

    private static bool Ring(float x, float y, float inner, float outer)
    {
        float r = MathF.Sqrt(x * x + y * y);
        return r >= inner && r <= outer;
    }

    private static bool Dumbbell(float x, float y) =>
        (MathF.Abs(x) <= 0.42f && MathF.Abs(y) <= 0.08f) || (MathF.Abs(MathF.Abs(x) - 0.4f) <= 0.1f && MathF.Abs(y) <= 0.32f);

    private static bool Bolt(float x, float y)
    {
        // Two slanted bands meeting at the middle: the upper one leans right, the lower one left.
        if (y >= 0f && y <= 0.6f) return MathF.Abs(x - (0.05f + (y - 0.3f) * 0.4f)) <= 0.14f;
        if (y < 0f && y >= -0.6f) return MathF.Abs(x - (-0.05f + (y + 0.3f) * 0.4f)) <= 0.14f;
        return false;
    }
}
