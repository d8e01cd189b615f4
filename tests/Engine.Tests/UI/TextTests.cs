namespace Velocrant.Engine.Tests.UI;

public sealed class TextTests : EngineTest
{
    private const string Sentence = "The quick brown fox jumps over the lazy dog";

    [Fact]
    public void The_shipped_font_is_read_from_its_file()
    {
        Font font = Font.defaultFont;

        Assert.False(font.isFallback);
        Assert.True(font.HasCharacter('é'));
        // A narrow and a wide letter of a proportional face.
        Assert.True(font.GetAdvance('i', 20f) < font.GetAdvance('W', 20f));
        Assert.InRange(font.lineHeight, 1f, 1.5f);
    }

    [Fact]
    public void Text_wraps_at_spaces_to_its_rect()
    {
        Canvas canvas = UiBuilder.Canvas();
        Text text = UiBuilder.Add<Text>(canvas, "Label", new Vector2(150f, 300f));
        text.fontSize = 20;
        text.text = Sentence;

        IReadOnlyList<TextLine> lines = text.lines;

        Assert.True(lines.Count > 1);
        Assert.All(lines, l => Assert.True(l.Width <= 150f, $"\"{l.Text}\" is {l.Width} wide"));
        Assert.Equal(Sentence, string.Join(" ", lines.Select(l => l.Text)));
        // Each line is full: the next line's first word would not have fitted.
        for (int i = 0; i + 1 < lines.Count; i++)
        {
            string withNext = lines[i].Text + " " + lines[i + 1].Text.Split(' ')[0];
            Assert.True(Width(text.font, withNext, 20f) > 150f);
        }
    }

    [Fact]
    public void A_word_longer_than_the_rect_breaks_between_letters_and_overflow_keeps_one_line()
    {
        Canvas canvas = UiBuilder.Canvas();
        Text text = UiBuilder.Add<Text>(canvas, "Label", new Vector2(60f, 300f));
        text.fontSize = 20;
        text.text = "Incomprehensibilities";

        Assert.True(text.lines.Count > 1);
        Assert.Equal("Incomprehensibilities", string.Concat(text.lines.Select(l => l.Text)));

        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Single(text.lines);
    }

    [Fact]
    public void Truncation_drops_lines_below_the_rect_and_best_fit_shrinks_the_size()
    {
        Canvas canvas = UiBuilder.Canvas();
        Text text = UiBuilder.Add<Text>(canvas, "Label", new Vector2(150f, 30f));
        text.fontSize = 20;
        text.text = Sentence;
        Assert.Single(text.lines);

        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 4;
        text.resizeTextMaxSize = 40;
        Assert.True(text.fontSizeUsed < 20);
        Assert.Equal(Sentence, string.Join(" ", text.lines.Select(l => l.Text)));
    }

    [Theory]
    [InlineData("Free Spins: (<color=yellow>3</color>)", "Free Spins: (3)", 13, 255, 255, 0)]
    [InlineData("<color=#FF000080>a</color>b", "ab", 0, 255, 0, 0)]
    [InlineData("<size=30>big</size>", "big", 0, 255, 255, 255)]
    [InlineData("a <unknown>b", "a <unknown>b", 2, 255, 255, 255)]
    public void Markup_is_removed_and_colours_the_characters(string markup, string shown, int index, byte r, byte g, byte b)
    {
        Canvas canvas = UiBuilder.Canvas();
        Text text = UiBuilder.Add<Text>(canvas, "Label", new Vector2(800f, 100f));
        text.text = markup;

        Assert.Equal(shown, text.lines[0].Text);
        var placed = new TextLayout();
        placed.Run(markup, new TextLayout.Settings(text.font, 14f, FontStyle.Normal, true, 1f, TextAnchor.UpperLeft,
            HorizontalWrapMode.Wrap, VerticalWrapMode.Overflow, new Vector2(800f, 100f), Color.white));
        Color32 c = placed.Characters[index].Color;
        Assert.Equal((r, g, b), (c.r, c.g, c.b));
    }

    [Fact]
    public void A_size_tag_makes_its_line_taller()
    {
        Canvas canvas = UiBuilder.Canvas();
        Text text = UiBuilder.Add<Text>(canvas, "Label", new Vector2(800f, 400f));
        text.fontSize = 10;
        text.text = "small\n<size=40>big</size>";

        Assert.Equal(2, text.lines.Count);
        Assert.Equal(text.lines[0].Height * 4f, text.lines[1].Height, 3);
    }

    [Fact]
    public void Glyph_pictures_are_drawn_from_the_outlines()
    {
        Glyph o = Font.defaultFont.GetGlyph('o', 48);
        Glyph bar = Font.defaultFont.GetGlyph('l', 48);

        Assert.NotNull(o.Page);
        // The ring of an 'o' is covered; its hole is not.
        Assert.Equal(0, Alpha(o, 0.5f, 0.5f));
        Assert.True(Alpha(o, 0.5f, 0.9f) > 200 || Alpha(o, 0.5f, 0.85f) > 200);
        // An 'l' is a solid stem, higher than it is wide.
        Assert.True(bar.Size.y > bar.Size.x * 3f);
        Assert.True(Alpha(bar, 0.5f, 0.5f) > 250);
    }

    private static byte Alpha(Glyph g, float u, float v)
    {
        Texture2D page = g.Page!;
        int x = (int)((g.Uv.x + g.Uv.width * u) * page.width), y = (int)((g.Uv.y + g.Uv.height * v) * page.height);
        return page.GetPixels32()[y * page.width + x].a;
    }

    private static float Width(Font font, string s, float size) => s.Sum(c => font.GetAdvance(c, size));
}
