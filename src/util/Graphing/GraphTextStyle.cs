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
}
