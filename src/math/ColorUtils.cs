namespace Quorvanta;

/// <summary>Named colours, random colours, HSV shifts, rich-text colour markup, blending and gradients.</summary>
public static class ColorUtils
{
    public enum HSVValueType
    {
        Hue = 0,
        Saturation = 1,
        Value = 2,
    }

    public enum BlendFunc
    {
        Add = 0,
        Multiply = 1,
        Halfway = 2,
        AlphaBlend = 3,
        AlphaAdd = 4,
    }

    public static readonly Color pink = FromBytes(255, 105, 180);
    public static readonly Color orange = FromBytes(255, 162, 0);
    public static readonly Color gold = FromBytes(255, 208, 180);
    public static readonly Color lightPink = FromBytes(255, 182, 193);
    public static readonly Color lightGreen = FromBytes(11, 255, 111);
    public static readonly Color lightBlue = FromBytes(127, 232, 255);
    public static readonly Color lightRed = FromBytes(255, 89, 89);
    public static readonly Color niceBlue = FromBytes(51, 153, 255);
    public static readonly Color assetPreviewBackground = FromBytes(82, 82, 82);

    private static Color FromBytes(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 255 / 255f);

    /// <summary>Red, green and blue drawn in that order from the shared generator; alpha fourth when asked.</summary>
    public static Color RandomColor(bool rndAlpha)
    {
        float r = Random.value;
        float g = Random.value;
        float b = Random.value;
        float a = rndAlpha ? Random.value : 1f;
        return new Color(r, g, b, a);
    }

    /// <summary>Each component with a non-zero delta is moved and wrapped into [0, 1); the result is not clamped.</summary>
    public static Color ShiftHSV(Color c, float dh, float ds, float dv) => ChangeHSV(c, dh, ds, dv, Wrap);

    /// <summary>As <see cref="ShiftHSV"/>, but a moved component is clamped to [0, 1].</summary>
    public static Color OffsetHSV(Color c, float dh, float ds, float dv) => ChangeHSV(c, dh, ds, dv, Mathf.Clamp01);

    private static Color ChangeHSV(Color c, float dh, float ds, float dv, Func<float, float> settle)
    {
        Color.RGBToHSV(c, out float h, out float s, out float v);
        if (dh != 0f) h = settle(h + dh);
        if (ds != 0f) s = settle(s + ds);
        if (dv != 0f) v = settle(v + dv);
        Color result = Color.HSVToRGB(h, s, v, true);
        result.a = c.a;
        return result;
    }

    private static float Wrap(float x)
    {
        while (x < 0f) x += 1f;
        return x % 1f;
    }

    public static float GetHSVValue(Color c, HSVValueType type)
    {
        Color.RGBToHSV(c, out float h, out float s, out float v);
        return type switch
        {
            HSVValueType.Hue => h,
            HSVValueType.Saturation => s,
            HSVValueType.Value => v,
            _ => 0f,
        };
    }

    public static Vector3 GetHSVVector(Color c)
    {
        Color.RGBToHSV(c, out float h, out float s, out float v);
        return new Vector3(h, s, v);
    }

    public static Color FromHSVVector(Vector3 v) => Color.HSVToRGB(v.x, v.y, v.z, true);

    /// <summary>"#RRGGBBAA" in upper case, channels clamped to [0, 1].</summary>
    public static string RichTextTag(Color c) => "#" + ColorHex.ToHtmlStringRGBA(c);

    public static string ColoredText(string s, Color c) => "<color=" + RichTextTag(c) + ">" + s + "</color>";

    public static Color Blend(Color src, Color dst, BlendFunc blendFunc)
    {
        switch (blendFunc)
        {
            case BlendFunc.Add:
                return src + dst;
            case BlendFunc.Multiply:
                return src * dst;
            case BlendFunc.Halfway:
                return src + (dst - src) * 0.5f;
            case BlendFunc.AlphaBlend:
                return src * src.a + dst * (1f - src.a);
            case BlendFunc.AlphaAdd:
                Color mixed = dst + (src - dst) * Mathf.Clamp01(src.a);
                mixed.a = Mathf.Clamp01(src.a + dst.a);
                return mixed;
            default:
                return src;
        }
    }

    public static Color Invert(Color c) => new(1f - c.r, 1f - c.g, 1f - c.b, c.a);

    /// <summary>
    /// Keys spaced evenly over [0, 1], alpha keys set first. No colours give the default gradient; a single
    /// colour gives one key at time 0, a gradient of that colour throughout.
    /// </summary>
    public static Gradient MakeGradient(Color[] colors)
    {
        var gradient = new Gradient();
        if (colors.Length == 0) return gradient;
        float step = colors.Length > 1 ? 1f / (colors.Length - 1) : 0f;
        var colorKeys = new GradientColorKey[colors.Length];
        var alphaKeys = new GradientAlphaKey[colors.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            colorKeys[i] = new GradientColorKey(colors[i], i * step);
            alphaKeys[i] = new GradientAlphaKey(colors[i].a, i * step);
        }
        gradient.alphaKeys = alphaKeys;
        gradient.colorKeys = colorKeys;
        return gradient;
    }

    /// <summary>One colour key and one alpha key per pair, at the pair's time.</summary>
    public static Gradient MakeGradient((Color color, float time)[] colors)
    {
        var gradient = new Gradient();
        gradient.SetKeys(
            colors.Select(pair => new GradientColorKey(pair.color, pair.time)).ToArray(),
            colors.Select(pair => new GradientAlphaKey(pair.color.a, pair.time)).ToArray());
        return gradient;
    }
}
