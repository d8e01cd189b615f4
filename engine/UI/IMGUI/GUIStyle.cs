namespace Velocrant.Engine;

/// <summary>
/// The look of a GUI control: a background and text colour per state (normal, under the mouse, pressed, on),
/// the font, size and style of its text, alignment, wrapping and clipping, and its padding.
/// </summary>
[Serializable]
public sealed class GUIStyle
{
    public const int DefaultFontSize = 13;

    public string name = "";
    public GUIStyleState normal = new();
    public GUIStyleState hover = new();
    public GUIStyleState active = new();
    public GUIStyleState onNormal = new();
    public Font? font;
    public int fontSize;
    public FontStyle fontStyle;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wordWrap;
    public bool richText = true;
    public TextClipping clipping = TextClipping.Overflow;
    public RectOffset padding = new();
    public RectOffset margin = new();
    public float fixedWidth;
    public float fixedHeight;

    public GUIStyle()
    {
    }

    public GUIStyle(GUIStyle other)
    {
        name = other.name;
        normal = other.normal.Copy();
        hover = other.hover.Copy();
        active = other.active.Copy();
        onNormal = other.onNormal.Copy();
        font = other.font;
        fontSize = other.fontSize;
        fontStyle = other.fontStyle;
        alignment = other.alignment;
        wordWrap = other.wordWrap;
        richText = other.richText;
        clipping = other.clipping;
        padding = new RectOffset(other.padding.left, other.padding.right, other.padding.top, other.padding.bottom);
        margin = new RectOffset(other.margin.left, other.margin.right, other.margin.top, other.margin.bottom);
        fixedWidth = other.fixedWidth;
        fixedHeight = other.fixedHeight;
    }

    /// <summary>A style that draws nothing but its text.</summary>
    public static GUIStyle none => new() { name = "none" };

    public float lineHeight => EffectiveFont.lineHeight * EffectiveSize;

    internal Font EffectiveFont => font is { IsDestroyed: false } f ? f : Font.defaultFont;

    internal int EffectiveSize => fontSize > 0 ? fontSize : DefaultFontSize;

    /// <summary>The size the content needs on one line per paragraph, padding included.</summary>
    public Vector2 CalcSize(GUIContent content)
    {
        TextLayout layout = GUIDraw.Lay(content.text, this, new Vector2(float.PositiveInfinity, float.PositiveInfinity), wrap: false);
        var size = new Vector2(layout.Size.x + padding.horizontal, MathF.Max(layout.Size.y, lineHeight) + padding.vertical);
        if (fixedWidth > 0f) size.x = fixedWidth;
        if (fixedHeight > 0f) size.y = fixedHeight;
        return size;
    }

    /// <summary>The height the content needs at <paramref name="width"/>, wrapping when the style wraps.</summary>
    public float CalcHeight(GUIContent content, float width)
    {
        TextLayout layout = GUIDraw.Lay(content.text, this, new Vector2(width - padding.horizontal, float.PositiveInfinity), wordWrap);
        return MathF.Max(layout.Size.y, lineHeight) + padding.vertical;
    }

    /// <summary>Draws the style's background and the content in <paramref name="position"/> (GUI pixels), when the GUI repaints.</summary>
    public void Draw(Rect position, GUIContent content, bool isHover, bool isActive, bool on, bool hasKeyboardFocus)
    {
        if (Event.current is not { type: EventType.Repaint }) return;
        GUIStyleState state = isActive ? active : isHover ? hover : on ? onNormal : normal;
        GUIDraw.Style(position, content, this, state);
    }

    public override string ToString() => $"GUIStyle '{name}'";
}
