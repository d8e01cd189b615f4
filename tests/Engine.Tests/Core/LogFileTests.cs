using Velocrant.Engine.Tests.Persistence;

namespace Velocrant.Engine.Tests.Core;

/// <summary>A log that cannot be written never stops the caller: standard error takes over after one warning.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TextWriter _error = Console.Error;
    private readonly StringWriter _captured = new();
    private readonly bool _console = Debug.ConsoleEnabled;

    public LogFileTests()
    {
        Debug.ConsoleEnabled = false;
        Console.SetError(_captured);
    }

    public void Dispose()
    {
        Debug.CloseLogFile();
        Console.SetError(_error);
        Debug.ConsoleEnabled = _console;
        _folder.Dispose();
    }

    public static TheoryData<string, string> BrokenLogs => new()
    {
        // Every write to /dev/full fails as on a full disk.
        { "/dev/full", "cannot be written" },
        { "folder", "cannot be opened" },
        { "file/velocrant.log", "cannot be opened" },
    };

    [Theory]
    [MemberData(nameof(BrokenLogs))]
    public void A_log_that_cannot_be_written_falls_back_to_standard_error_with_one_warning(string place, string why)
    {
        Directory.CreateDirectory(_folder.File("folder"));
        File.WriteAllText(_folder.File("file"), "");
        string path = place.StartsWith('/') ? place : _folder.File(place);

        Debug.OpenLogFile(path);
        Debug.Log("first");
        Debug.LogWarning("second");
        Debug.LogError("third");

        string[] lines = _captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l.Contains(why) && l.Contains("standard error"));
        Assert.Contains("first", lines[^3]);
        Assert.Equal("[warning] second", lines[^2]);
        Assert.Equal("[error] third", lines[^1]);
    }

    [Fact]
    public void A_working_log_file_takes_every_message_and_standard_error_stays_quiet()
    {
        string path = _folder.File("velocrant.log");
        Debug.OpenLogFile(path);
        Debug.LogError("written");
        Debug.CloseLogFile();

        Assert.EndsWith("[error] written", File.ReadAllText(path).TrimEnd());
        Assert.Equal("", _captured.ToString());
    }

    [Fact]
    public void A_very_long_message_is_cut_with_a_marker_giving_its_length()
    {
        string path = _folder.File("velocrant.log");
        var received = new List<string>();
        void Record(string text, LogType type, EngineObject? context) => received.Add(text);
        Debug.LogMessageReceived += Record;
        Debug.OpenLogFile(path);
        try
        {
            Debug.LogError(new string('p', 20_000_000));
        }
        finally
        {
            Debug.LogMessageReceived -= Record;
            Debug.CloseLogFile();
        }

        string line = File.ReadAllLines(path).Single();
        Assert.InRange(line.Length, Debug.MaxMessageLength, Debug.MaxMessageLength + 100);
        Assert.EndsWith("... [cut: 20000000 characters in all]", line);
        Assert.Equal(Debug.Shorten(new string('p', 20_000_000)), Assert.Single(received));
    }
}
