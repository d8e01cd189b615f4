using Quorvanta.Graphing;

namespace Velocrant.Tests.Util;

public sealed class GraphTextStyleTests : IDisposable
{
    public GraphTextStyleTests() => EngineLoop.Reset();

    public void Dispose() => EngineLoop.Reset();

    [Fact]
    public void A_text_style_makes_a_new_gui_style_of_its_font_style_size_and_colour()
    {
        var text = new GraphTextStyle(9, FontStyle.Italic, new Color(0.1f, 0.2f, 0.3f, 1f));

        GUIStyle style = text.GUIStyle;

        Assert.Equal(FontStyle.Italic, style.fontStyle);
        Assert.Equal(9, style.fontSize);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), style.normal.textColor);
        Assert.NotSame(style, text.GUIStyle);
    }

    [Fact]
    public void The_view_style_is_the_skin_resources_label_or_a_default()
    {
        Assert.NotNull(GraphTextStyle.ViewStyle);

        var skin = new GUISkin();
        skin.label.fontSize = 21;
        Resources.Register("GUISkins/GraphStyleDefault", skin);
        Assert.Same(skin.label, GraphTextStyle.ViewStyle);

        EngineObject.DestroyImmediate(skin);
        Assert.Equal(0, GraphTextStyle.ViewStyle.fontSize);
    }
}
