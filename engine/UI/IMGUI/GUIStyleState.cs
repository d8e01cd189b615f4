namespace Velocrant.Engine;

/// <summary>How a GUI style looks in one state: its background picture (stretched over the rectangle) and its text colour.</summary>
[Serializable]
public sealed class GUIStyleState
{
    public Texture2D? background;
    public Color textColor = Color.black;

    internal GUIStyleState Copy() => new() { background = background, textColor = textColor };
}
