/// <summary>What a pooled message item shows.</summary>
public readonly struct MessageConfig
{
    /// <summary>
    /// Title stays empty and Icon null; MessageItem.Play reads just the message and the colour set
    /// here.
    /// </summary>
    public MessageConfig(string message, Color color)
    {
        Title = "";
        Message = message;
        Icon = null;
        Color = color;
    }

    public string Title { get; }

    public string Message { get; }

    public Sprite? Icon { get; }

    public Color Color { get; }
}
