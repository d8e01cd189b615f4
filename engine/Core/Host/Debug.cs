using System.Text.RegularExpressions;

namespace Velocrant.Engine;

/// <summary>
/// The engine's log: information, warnings and errors, each with an optional context object.
/// Messages go to the console (rich-text colour tags stripped), to the log file once one is opened,
/// and to <see cref="LogMessageReceived"/>. A message longer than <see cref="MaxMessageLength"/> is cut with a marker.
/// Logging never throws: a log file that cannot be opened or written is given up with one warning on standard
/// error, and standard error then receives every message.
/// </summary>
public static partial class Debug
{
    public const int MaxMessageLength = 16 * 1024;

#if DEBUG
    private const bool BuiltForDebugging = true;
#else
    private const bool BuiltForDebugging = false;
#endif

    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static bool _fileLost;

    /// <summary>Raised for every message, with the tags still in place.</summary>
    public static event Action<string, LogType, EngineObject?>? LogMessageReceived;

    /// <summary>True in a build of the Debug configuration; tests set it to play a release build.</summary>
    public static bool isDebugBuild { get; set; } = BuiltForDebugging;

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
            CloseFileLocked();
            _fileLost = false;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                LoseFileLocked($"The log file {path} cannot be opened ({e.Message})");
            }
        }
    }

    public static void CloseLogFile()
    {
        lock (Gate) CloseFileLocked();
    }

    /// <summary>Removes rich-text markup such as &lt;color=red&gt;, &lt;b&gt; and &lt;size=12&gt;.</summary>
    public static string StripRichText(string text) => RichTextTag().Replace(text, "");

    /// <summary>The text itself when short enough, else its start and a marker giving the full length.</summary>
    public static string Shorten(string text) =>
        text.Length <= MaxMessageLength ? text : $"{text[..MaxMessageLength]}... [cut: {text.Length} characters in all]";

    private static void Write(LogType type, object? message, EngineObject? context)
    {
        string text = Shorten(message?.ToString() ?? "Null");
        string line = $"{Prefix(type)}{StripRichText(text)}";
        lock (Gate)
        {
            if (ConsoleEnabled) ToConsole(type is LogType.Log ? Console.Out : Console.Error, line);
            if (!ToFileLocked(line) && !ConsoleEnabled) ToConsole(Console.Error, line);
        }
        LogMessageReceived?.Invoke(text, type, context);
    }

    /// <summary>False when the line did not reach the log file that should have taken it.</summary>
    private static bool ToFileLocked(string line)
    {
        if (_file is null) return !_fileLost;
        try
        {
            _file.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {line}");
            return true;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException)
        {
            LoseFileLocked($"The log file cannot be written ({e.Message})");
            return false;
        }
    }

    private static void LoseFileLocked(string why)
    {
        CloseFileLocked();
        _fileLost = true;
        ToConsole(Console.Error, $"[warning] {why}; the log goes to standard error from now on.");
    }

    private static void CloseFileLocked()
    {
        StreamWriter? file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or NotSupportedException)
        {
            // A writer whose last flush fails still lets go of its file.
        }
    }

    private static void ToConsole(TextWriter console, string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A closed console must not end the game; the file and the listeners still get the message.
        }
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
