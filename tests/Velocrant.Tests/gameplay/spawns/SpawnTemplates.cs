using _Velocrant.Scripts.UI;

namespace Velocrant.Tests.Gameplay.Spawns;

/// <summary>The pool manager with its templates and icons as the start scene's editor data would set them.</summary>
internal static class SpawnTemplates
{
    public static Sprite Icon(string name)
    {
        Sprite sprite = Sprite.Create(new Texture2D(8, 8), new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f))!;
        sprite.name = name;
        return sprite;
    }

    public static PoolBossManager Pools()
    {
        PoolBossManager pools = new GameObject("Pools").AddComponent<PoolBossManager>();
        pools.FloatingTextPrefab = WorldText();
        pools.floatingTextUIPrefab = HudText();
        pools.spriteText[TypeTextSprite.Coin] = Icon("Coin");
        pools.spriteText[TypeTextSprite.Speed] = Icon("Speed");
        return pools;
    }

    private static FloatingText WorldText()
    {
        GameObject template = GameObject.CreateTemplate("FloatingText");
        template.AddComponent<TextMesh>();
        FloatingText text = template.AddComponent<FloatingText>();
        var icon = new GameObject("Icon");
        icon.transform.SetParent(template.transform, false);
        text.spriteRenderer = icon.AddComponent<SpriteRenderer>();
        return text;
    }

    private static FloatingTextUI HudText()
    {
        GameObject template = GameObject.CreateTemplate("FloatingTextUI");
        template.AddComponent<RectTransform>();
        FloatingTextUI label = template.AddComponent<FloatingTextUI>();
        label._text = template.AddComponent<Text>();
        var icon = new GameObject("Icon", typeof(RectTransform));
        icon.transform.SetParent(template.transform, false);
        label.icon = icon.AddComponent<Image>();
        return label;
    }
}
