namespace Velocrant.Engine.Tests.Math;

public class ColorHexTests
{
    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("#ff000080", 255, 0, 0, 128)]
    [InlineData("#0f8", 0, 255, 136, 255)]
    [InlineData("#0f87", 0, 255, 136, 119)]
    [InlineData("#12AB34CD", 0x12, 0xAB, 0x34, 0xCD)]
    [InlineData("red", 255, 0, 0, 255)]
    [InlineData("Orange", 255, 165, 0, 255)]
    [InlineData("darkblue", 0, 0, 160, 255)]
    [InlineData("GREY", 128, 128, 128, 255)]
    [InlineData("green", 0, 128, 0, 255)]
    public void TryParseHtmlString_reads_hex_and_names(string text, int r, int g, int b, int a)
    {
        Assert.True(ColorHex.TryParseHtmlString(text, out Color color));
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), (Color32)color);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("FF0000")]
    [InlineData("#FF000")]
    [InlineData("#FF00000")]
    [InlineData("#GG0000")]
    [InlineData("#FF0000FF00")]
    [InlineData("rose")]
    public void TryParseHtmlString_rejects_anything_else(string? text)
    {
        Assert.False(ColorHex.TryParseHtmlString(text, out Color color));
        Assert.Equal(Color.clear, color);
    }

    [Fact]
    public void ToHtmlString_writes_upper_case_clamped_bytes()
    {
        Assert.Equal("FF0000FF", ColorHex.ToHtmlStringRGBA(Color.red));
        Assert.Equal("FF0000", ColorHex.ToHtmlStringRGB(new Color(2f, -1f, 0f, 0f)));
        Assert.Equal("3380CC80", ColorHex.ToHtmlStringRGBA(new Color(0.2f, 0.5f, 0.8f, 0.5f)));
    }

    [Fact]
    public void Hex_text_round_trips()
    {
        var original = new Color32(18, 171, 52, 205);
        Assert.True(ColorHex.TryParseHtmlString("#" + ColorHex.ToHtmlStringRGBA(original), out Color parsed));
        Assert.Equal(original, (Color32)parsed);
    }
}
