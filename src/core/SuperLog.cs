namespace Quorvanta;

/// <summary>Log lines with an optional tag in an optional colour, through a chosen sink.</summary>
public static class SuperLog
{
    /// <summary>
    /// Hands the line to <paramref name="logAction"/>, by default the engine's information log. With a prefix the
    /// line starts with "prefix: ", coloured as rich text when a colour is given.
    /// </summary>
    public static void Log(string s, EngineObject? context = null, string? prefix = null, Color? prefixColor = null,
        Action<object, EngineObject?>? logAction = null)
    {
        (logAction ?? Debug.Log)(Line(s, prefix, prefixColor), context);
    }

    public static void LogError(string s, EngineObject? context = null, string? prefix = null, Color? prefixColor = null) =>
        Log(s, context, prefix, prefixColor, Debug.LogError);

    /// <summary>Does nothing: a switched-off <see cref="Log"/>.</summary>
    public static void Log_(string s, EngineObject? context = null, string? prefix = null, Color? prefixColor = null,
        Action<object, EngineObject?>? logAction = null)
    {
    }

    /// <summary>Does nothing: a switched-off <see cref="LogError"/>.</summary>
    public static void LogError_(string s, EngineObject? context = null, string? prefix = null, Color? prefixColor = null)
    {
    }

    private static string Line(string s, string? prefix, Color? prefixColor)
    {
        if (string.IsNullOrEmpty(prefix)) return s;
        string tag = prefix + ": ";
        if (prefixColor is Color color) tag = "<color=#" + ColorHex.ToHtmlStringRGBA(color) + ">" + tag + "</color>";
        return tag + s;
    }
}
