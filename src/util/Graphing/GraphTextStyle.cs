namespace Quorvanta.Graphing;

[Serializable]
public class GraphTextStyle
{
    public int size = 12;
    public FontStyle style = FontStyle.Normal;
    public Color color = new(0f, 0f, 0f, 1f);

    public GraphTextStyle() { }

    public GraphTextStyle(int size) => this.size = size;

    public GraphTextStyle(int size, FontStyle style) : this(size) => this.style = style;

    public GraphTextStyle(int size, FontStyle style, Color color) : this(size, style) => this.color = color;

    /// <summary>The skin resource whose label style is the plotter's default text style.</summary>
    public const string ViewSkinPath = "GUISkins/GraphStyleDefault";

    /// <summary>A new GUI text style with this font style, size and colour.</summary>
    public GUIStyle GUIStyle => new() { fontStyle = style, fontSize = size, normal = { textColor = color } };

    /// <summary>The label style of the skin at <see cref="ViewSkinPath"/>, or a default style without it.</summary>
    public static GUIStyle ViewStyle => Resources.Load<GUISkin>(ViewSkinPath)?.label ?? new GUIStyle();
}
