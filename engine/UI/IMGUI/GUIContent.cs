namespace Velocrant.Engine;

/// <summary>What a GUI control shows: a text, a picture, or both, and a tooltip.</summary>
public sealed class GUIContent
{
    /// <summary>The shared empty content.</summary>
    public static readonly GUIContent none = new("");

    public GUIContent()
    {
    }

    public GUIContent(string? text) => this.text = text ?? "";

    public GUIContent(Texture? image) => this.image = image;

    public GUIContent(string? text, Texture? image) : this(text) => this.image = image;

    public GUIContent(string? text, string? tooltip) : this(text) => this.tooltip = tooltip ?? "";

    public GUIContent(GUIContent src)
    {
        text = src.text;
        image = src.image;
        tooltip = src.tooltip;
    }

    public string text { get; set; } = "";

    public Texture? image { get; set; }

    public string tooltip { get; set; } = "";

    internal static GUIContent Temp(string? text) => new(text);
}
