using Quorvanta;

namespace Velocrant.Tests.Math;

public class ColorUtilsTests
{
    private static Color Hsv(float h, float s, float v, float a = 1f)
    {
        Color c = Color.HSVToRGB(h, s, v);
        c.a = a;
        return c;
    }

    [Theory]
    [InlineData(0.9f, 0.2f, 0.1f)]
    [InlineData(0.9f, -1.3f, 0.6f)]
    [InlineData(0.3f, 1f, 0.3f)]
    [InlineData(0.3f, -2f, 0.3f)]
    [InlineData(0.5f, 0.25f, 0.75f)]
    public void ShiftHSV_wraps_the_hue(float hue, float dh, float expected)
    {
        Color shifted = ColorUtils.ShiftHSV(Hsv(hue, 0.5f, 0.8f, 0.3f), dh, 0f, 0f);
        Vector3 hsv = ColorUtils.GetHSVVector(shifted);
        Assert.Equal(expected, hsv.x, 4);
        Assert.Equal(0.5f, hsv.y, 4);
        Assert.Equal(0.8f, hsv.z, 4);
        Assert.Equal(0.3f, shifted.a);
    }

    [Theory]
    [InlineData(0.8f, 0.5f, 1f)]
    [InlineData(0.8f, -1.5f, 0f)]
    [InlineData(0.8f, -0.3f, 0.5f)]
    public void OffsetHSV_clamps_the_saturation(float saturation, float ds, float expected) =>
        Assert.Equal(expected, ColorUtils.GetHSVValue(ColorUtils.OffsetHSV(Hsv(0.5f, saturation, 0.6f), 0f, ds, 0f), ColorUtils.HSVValueType.Saturation), 4);

    [Fact]
    public void ShiftHSV_wraps_saturation_and_value_too()
    {
        Vector3 hsv = ColorUtils.GetHSVVector(ColorUtils.ShiftHSV(Hsv(0.5f, 0.8f, 0.7f), 0f, 0.5f, -0.9f));
        Near.Equal(new Vector3(0.5f, 0.3f, 0.8f), hsv);
    }

    [Fact]
    public void Zero_deltas_keep_the_colour_as_converted()
    {
        var c = new Color(0.2f, 0.7f, 0.4f, 0.5f);
        Color.RGBToHSV(c, out float h, out float s, out float v);
        Color expected = Color.HSVToRGB(h, s, v, true);
        expected.a = 0.5f;
        Assert.Equal(expected, ColorUtils.ShiftHSV(c, 0f, 0f, 0f));
        Assert.Equal(expected, ColorUtils.OffsetHSV(c, 0f, 0f, 0f));
    }

    [Fact]
    public void HSV_values_and_vectors()
    {
        Color c = Hsv(0.25f, 0.5f, 0.75f);
        Assert.Equal(0.25f, ColorUtils.GetHSVValue(c, ColorUtils.HSVValueType.Hue), 4);
        Assert.Equal(0.75f, ColorUtils.GetHSVValue(c, ColorUtils.HSVValueType.Value), 4);
        Assert.Equal(0f, ColorUtils.GetHSVValue(c, (ColorUtils.HSVValueType)7));
        Near.Equal(c, ColorUtils.FromHSVVector(new Vector3(0.25f, 0.5f, 0.75f)));
        Assert.Equal(2f, ColorUtils.FromHSVVector(new Vector3(0f, 0f, 2f)).r);   // not clamped
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 1f, "#FF0000FF")]
    [InlineData(0f, 0.5f, 1f, 0f, "#0080FF00")]
    [InlineData(2f, -1f, 0.2f, 1f, "#FF0033FF")]
    public void RichTextTag_is_upper_case_RRGGBBAA(float r, float g, float b, float a, string expected) =>
        Assert.Equal(expected, ColorUtils.RichTextTag(new Color(r, g, b, a)));

    [Fact]
    public void ColoredText_wraps_the_text_in_a_colour_tag() =>
        Assert.Equal("<color=#FF0000FF>x</color>", ColorUtils.ColoredText("x", Color.red));

    public static TheoryData<ColorUtils.BlendFunc, Color, Color, Color> Blends => new()
    {
        { ColorUtils.BlendFunc.Add, new(0.8f, 0.8f, 0.8f, 1f), new(0.8f, 0.8f, 0.8f, 1f), new(1.6f, 1.6f, 1.6f, 2f) },
        { ColorUtils.BlendFunc.Multiply, new(0.5f, 1f, 0f, 0.5f), new(0.5f, 0.5f, 1f, 0.5f), new(0.25f, 0.5f, 0f, 0.25f) },
        { ColorUtils.BlendFunc.Halfway, new(0f, 1f, 0f, 0f), new(1f, 0f, 0f, 1f), new(0.5f, 0.5f, 0f, 0.5f) },
        { ColorUtils.BlendFunc.AlphaBlend, new(1f, 0f, 0f, 1f), new(0f, 1f, 0f, 0.5f), new(1f, 0f, 0f, 1f) },
        { ColorUtils.BlendFunc.AlphaBlend, new(1f, 0f, 0f, 0f), new(0f, 1f, 0f, 0.5f), new(0f, 1f, 0f, 0.5f) },
        { ColorUtils.BlendFunc.AlphaBlend, new(1f, 0f, 0f, 0.5f), new(0f, 1f, 0f, 1f), new(0.5f, 0.5f, 0f, 0.75f) },
        { ColorUtils.BlendFunc.AlphaAdd, new(1f, 0f, 0f, 0.5f), new(0f, 1f, 0f, 0.8f), new(0.5f, 0.5f, 0f, 1f) },
        { ColorUtils.BlendFunc.AlphaAdd, new(1f, 0f, 0f, 2f), new(0f, 1f, 0f, -3f), new(1f, 0f, 0f, 0f) },
        { (ColorUtils.BlendFunc)9, new(0.1f, 0.2f, 0.3f, 0.4f), new(1f, 1f, 1f, 1f), new(0.1f, 0.2f, 0.3f, 0.4f) },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void Blend(ColorUtils.BlendFunc func, Color src, Color dst, Color expected) =>
        Near.Equal(expected, ColorUtils.Blend(src, dst, func));

    [Fact]
    public void Invert_keeps_alpha() =>
        Near.Equal(new Color(0.8f, 0.5f, 0f, 0.3f), ColorUtils.Invert(new Color(0.2f, 0.5f, 1f, 0.3f)));

    [Fact]
    public void Named_colours_are_bytes_over_255()
    {
        Assert.Equal(new Color(1f, 105 / 255f, 180 / 255f, 1f), ColorUtils.pink);
        Assert.Equal(new Color(51 / 255f, 153 / 255f, 1f, 1f), ColorUtils.niceBlue);
        Assert.Equal(new Color(82 / 255f, 82 / 255f, 82 / 255f, 1f), ColorUtils.assetPreviewBackground);
    }

    [Fact]
    public void RandomColor_draws_red_green_blue_then_alpha()
    {
        Random.InitState(7);
        float r = Random.value, g = Random.value, b = Random.value, a = Random.value;
        Random.InitState(7);
        Assert.Equal(new Color(r, g, b, 1f), ColorUtils.RandomColor(false));
        Random.InitState(7);
        Assert.Equal(new Color(r, g, b, a), ColorUtils.RandomColor(true));
    }

    [Fact]
    public void MakeGradient_spaces_keys_evenly()
    {
        Gradient gradient = ColorUtils.MakeGradient([Color.red, new Color(0f, 1f, 0f, 0.5f), Color.blue]);
        Assert.Equal([0f, 0.5f, 1f], gradient.colorKeys.Select(k => k.time));
        Assert.Equal([1f, 0.5f, 1f], gradient.alphaKeys.Select(k => k.alpha));
        Near.Equal(new Color(0.5f, 0.5f, 0f, 0.75f), gradient.Evaluate(0.25f));
    }

    [Fact]
    public void MakeGradient_of_one_or_no_colour()
    {
        Gradient single = ColorUtils.MakeGradient([Color.green]);
        Assert.Equal(Color.green, single.Evaluate(0f));
        Assert.Equal(Color.green, single.Evaluate(1f));
        Assert.Equal(Color.white, ColorUtils.MakeGradient(Array.Empty<Color>()).Evaluate(0.5f));
    }

    [Fact]
    public void MakeGradient_from_pairs_keeps_their_times()
    {
        Gradient gradient = ColorUtils.MakeGradient([(Color.red, 0.2f), (new Color(0f, 0f, 1f, 0f), 0.6f)]);
        Assert.Equal([0.2f, 0.6f], gradient.colorKeys.Select(k => k.time));
        Assert.Equal([1f, 0f], gradient.alphaKeys.Select(k => k.alpha));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Compare_bytes_with_or_without_alpha(bool withAlpha, bool expected) =>
        Assert.Equal(expected, new Color32(10, 20, 30, 40).Compare(new Color32(10, 20, 30, 41), withAlpha));

    [Fact]
    public void SetAlpha_replaces_alpha_only() =>
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.9f), new Color(0.1f, 0.2f, 0.3f, 0.4f).SetAlpha(0.9f));
}
