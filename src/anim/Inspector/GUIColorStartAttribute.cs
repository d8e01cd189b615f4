namespace Quorvanta;

/// <summary>Tints the fields from here to the next <see cref="GUIColorEndAttribute"/>.</summary>
public sealed class GUIColorStartAttribute : PropertyAttribute
{
    public Color color;

    /// <summary>The colour of an HTML colour text; the colour stays unset when the text does not read.</summary>
    public GUIColorStartAttribute(string s)
    {
        if (ColorHex.TryParseHtmlString(s, out Color parsed)) color = parsed;
    }

    public GUIColorStartAttribute(float r, float g, float b, float a) => color = new Color(r, g, b, a);
}
