namespace Velocrant.Engine.Tests.Math;

public class ColorTests
{
    public static TheoryData<float, float, float, float, float, float> HsvCases => new()
    {
        // r, g, b, h, s, v
        { 1f, 0f, 0f, 0f, 1f, 1f },
        { 0f, 1f, 0f, 1f / 3f, 1f, 1f },
        { 0f, 0f, 1f, 2f / 3f, 1f, 1f },
        { 1f, 0f, 1f, 5f / 6f, 1f, 1f },
        { 1f, 0.5f, 0f, 1f / 12f, 1f, 1f },
        { 0.5f, 0.5f, 0.5f, 0f, 0f, 0.5f },
        { 0f, 0f, 0f, 0f, 0f, 0f },
        { 0.2f, 0.4f, 0.3f, 0.41666666f, 0.5f, 0.4f },
        { 2f, 1f, 1f, 0f, 0.5f, 2f },
    };

    [Theory]
    [MemberData(nameof(HsvCases))]
    public void RGBToHSV_and_back(float r, float g, float b, float h, float s, float v)
    {
        Color.RGBToHSV(new Color(r, g, b), out float hue, out float saturation, out float value);
        Assert.Equal(h, hue, 5);
        Assert.Equal(s, saturation, 5);
        Assert.Equal(v, value, 5);

        Color back = Color.HSVToRGB(hue, saturation, value, true);
        Assert.Equal(r, back.r, 5);
        Assert.Equal(g, back.g, 5);
        Assert.Equal(b, back.b, 5);
        Assert.Equal(1f, back.a);
    }

    [Fact]
    public void HSVToRGB_clamps_unless_hdr_and_wraps_the_hue()
    {
        Assert.Equal(Color.white, Color.HSVToRGB(0f, 0.5f, 2f, false));
        Assert.Equal(new Color(1f, 0.5f, 0.5f), Color.HSVToRGB(0f, 0.5f, 1f, false));
        Assert.Equal(new Color(2f, 1f, 1f), Color.HSVToRGB(0f, 0.5f, 2f));
        Assert.Equal(Color.red, Color.HSVToRGB(1f, 1f, 1f));
        Assert.Equal(Color.HSVToRGB(0.25f, 1f, 1f), Color.HSVToRGB(-0.75f, 1f, 1f));
    }

    [Fact]
    public void Arithmetic_is_per_channel_and_unclamped()
    {
        var c = new Color(0.8f, 0.8f, 0.8f, 1f);
        ColorAssert.Near(new Color(1.6f, 1.6f, 1.6f, 2f), c + c);
        ColorAssert.Near(new Color(0.4f, 0.4f, 0.4f, 0.5f), c / 2f);
        ColorAssert.Near(new Color(0.4f, 0f, 0.8f, 0.5f), c * new Color(0.5f, 0f, 1f, 0.5f));
        ColorAssert.Near(new Color(-0.2f, -0.2f, -0.2f, 0f), c - Color.white);
        ColorAssert.Near(new Color(0.5f, 0.5f, 0f, 1f), Color.Lerp(Color.red, Color.green, 0.5f));
        ColorAssert.Near(Color.green, Color.Lerp(Color.red, Color.green, 7f));
        ColorAssert.Near(new Color(-1f, 2f, 0f, 1f), Color.LerpUnclamped(Color.red, Color.green, 2f));
    }

    [Fact]
    public void Equality_operator_tolerates_rounding_but_Equals_is_exact()
    {
        var a = new Color(0.1f, 0.2f, 0.3f, 1f);
        var b = new Color(0.1f + 1e-6f, 0.2f, 0.3f, 1f);
        Assert.True(a == b);
        Assert.False(a.Equals(b));
        Assert.True(a != new Color(0.1f + 1e-4f, 0.2f, 0.3f, 1f));
    }

    [Fact]
    public void Properties_and_text()
    {
        var c = new Color(0.25f, 1.5f, 0.5f, 0.125f);
        Assert.Equal(1.5f, c.maxColorComponent);
        Assert.Equal(0.299f * 0.25f + 0.587f * 1.5f + 0.114f * 0.5f, c.grayscale, 6);
        Assert.Equal(c.b, c[2]);
        c[3] = 0.75f;
        Assert.Equal(0.75f, c.a);
        Assert.Equal("RGBA(1.000, 0.000, 0.000, 1.000)", Color.red.ToString());
        Assert.Equal("RGBA(0.250, 1.500, 0.500, 0.750)", c.ToString());
        Assert.Equal(0.5f, new Color(0.5f, 0.5f, 0.5f, 0.5f).linear.gamma.r, 5);
        Assert.Equal(0.5f, new Color(0.5f, 0.5f, 0.5f, 0.5f).linear.a);
        Vector4 asVector = c;
        Assert.Equal(new Vector4(0.25f, 1.5f, 0.5f, 0.75f), asVector);
        Assert.Equal(c, (Color)asVector);
    }

    [Fact]
    public void Indexer_out_of_range_logs_and_changes_nothing()
    {
        using var errors = new LogCapture();
        var c = Color.red;
        c[4] = 9f;
        Assert.Equal(0f, c[-1]);
        Assert.Equal(Color.red, c);
        Assert.Equal(2, errors.Errors.Count);
    }

    [Theory]
    [InlineData(1f, 255)]
    [InlineData(0f, 0)]
    [InlineData(2f, 255)]
    [InlineData(-1f, 0)]
    [InlineData(0.5f, 128)]
    [InlineData(0.3f, 76)]
    [InlineData(0.498039216f, 127)]
    public void Color32_rounds_and_clamps_each_channel(float channel, byte expected)
    {
        Color32 c = new Color(channel, 0f, 0f, channel);
        Assert.Equal(expected, c.r);
        Assert.Equal(expected, c.a);
    }

    [Fact]
    public void Color32_converts_back_and_lerps()
    {
        Color back = new Color32(255, 51, 0, 128);
        ColorAssert.Near(new Color(1f, 0.2f, 0f, 128f / 255f), back);
        Assert.Equal(new Color32(5, 100, 250, 127), Color32.Lerp(new Color32(0, 0, 255, 0), new Color32(10, 200, 245, 255), 0.5f));
        Assert.Equal(new Color32(10, 200, 245, 255), Color32.Lerp(new Color32(0, 0, 255, 0), new Color32(10, 200, 245, 255), 3f));
    }
}
