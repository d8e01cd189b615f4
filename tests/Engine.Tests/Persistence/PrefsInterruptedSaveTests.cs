using System.Diagnostics;

namespace Velocrant.Engine.Tests.Persistence;

/// <summary>A save killed between writing the temporary file and renaming it, in a real child process.</summary>
public sealed class PrefsInterruptedSaveTests : IDisposable
{
    internal const string ChildCommand = "prefs-interrupted-save";
    private const string TempFileWritten = "temp-file-written";

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public PrefsInterruptedSaveTests() => Prefs.Reset();

    public void Dispose()
    {
        Prefs.Reset();
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>Runs in the child: saves new values and hangs once the temporary file is on disk, until killed.</summary>
    internal static int RunChild(string folder)
    {
        Debug.ConsoleEnabled = false;
        Prefs.Load(folder);
        Prefs.SetInt("coins", 2);
        Prefs.SetString("note", new string('x', 10_000));
        Prefs.AfterTempFileWritten = () =>
        {
            Console.Out.WriteLine(TempFileWritten);
            Console.Out.Flush();
            Thread.Sleep(Timeout.Infinite);
        };
        Prefs.Save();
        return 1;
    }

    [Fact]
    public async Task A_killed_save_leaves_the_previous_file_complete()
    {
        string prefsPath = _folder.File(Prefs.FileName);
        Prefs.Load(_folder.Path);
        Prefs.SetInt("coins", 1);
        Prefs.SetString("note", "before");
        Prefs.Save();
        Prefs.Reset();
        byte[] before = File.ReadAllBytes(prefsPath);

        using (Process child = StartChild(_folder.Path))
        {
            try
            {
                string? line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
                Assert.Equal(TempFileWritten, line);
            }
            finally
            {
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
            }
        }

        Assert.True(File.Exists(prefsPath + ".tmp"));
        Assert.Equal(before, File.ReadAllBytes(prefsPath));
        Prefs.Load(_folder.Path);
        Assert.Equal(1, Prefs.GetInt("coins"));
        Assert.Equal("before", Prefs.GetString("note"));
        Assert.False(File.Exists(prefsPath + ".tmp"));
        Assert.Empty(_log.Errors);
    }

    private static Process StartChild(string folder)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string argument in new[] { "exec", typeof(PrefsInterruptedSaveTests).Assembly.Location, ChildCommand, folder })
            start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }

    private static string DotnetHost()
    {
        string? fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        string? current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
