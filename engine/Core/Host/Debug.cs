using System.Text.RegularExpressions;

namespace Velocrant.Engine;

/// <summary>
/// The engine's log: information, warnings and errors, each with an optional context object.
/// Messages go to the console (rich-text colour tags stripped), to the log file once one is opened,
/// and to <see cref="LogMessageReceived"/>.
/// </summary>
public static partial class Debug
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;

    /// <summary>Raised for every message, with the tags still in place.</summary>
    public static event Action<string, LogType, EngineObject?>? LogMessageReceived;

    /// <summary>When false, nothing is written to the console (tests keep their output short).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    public static void Log(object? message, EngineObject? context = null) => Write(LogType.Log, message, context);

    public static void LogWarning(object? message, EngineObject? context = null) => Write(LogType.Warning, message, context);

    public static void LogError(object? message, EngineObject? context = null) => Write(LogType.Error, message, context);

    public static void LogException(Exception exception, EngineObject? context = null) => Write(LogType.Exception, exception, context);

    public static void LogFormat(string format, params object?[] args) => Write(LogType.Log, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args), null);

    public static void LogWarningFormat(string format, params object?[] args) => Write(LogType.Warning, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args), null);

    public static void LogErrorFormat(string format, params object?[] args) => Write(LogType.Error, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args), null);

    /// <summary>Appends every later message to the file at <paramref name="path"/>.</summary>
    public static void OpenLogFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public static void CloseLogFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>Removes rich-text markup such as &lt;color=red&gt;, &lt;b&gt; and &lt;size=12&gt;.</summary>
    public static string StripRichText(string text) => RichTextTag().Replace(text, "");

    private static void Write(LogType type, object? message, EngineObject? context)
    {
        string text = message?.ToString() ?? "Null";
        string plain = StripRichText(text);
        string line = $"{Prefix(type)}{plain}";
        lock (Gate)
        {
            if (ConsoleEnabled)
            {
                if (type is LogType.Log) Console.Out.WriteLine(line);
                else Console.Error.WriteLine(line);
            }
            _file?.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {line}");
        }
        LogMessageReceived?.Invoke(text, type, context);
    }

    private static string Prefix(LogType type) => type switch
    {
        LogType.Warning => "[warning] ",
        LogType.Error or LogType.Assert => "[error] ",
        LogType.Exception => "[exception] ",
        _ => "",
    };

    [GeneratedRegex(@"</?(color|b|i|size|material|quad)(=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex RichTextTag();
}
