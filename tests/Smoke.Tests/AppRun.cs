using System.Diagnostics;
using Varsel;

namespace Velocrant.Smoke.Tests;

/// <summary>The program run as its own process, as a user starts it, with its data in a folder of its own.</summary>
internal sealed class AppRun : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    static AppRun() => InheritedSignals.RestoreDefaults();

    private readonly TempFolder _folder = new();

    public string Folder => _folder.Path;

    public int ExitCode { get; private set; }

    public string Output { get; private set; } = "";

    public string Errors { get; private set; } = "";

    public string PathIn(string file) => Path.Combine(Folder, file);

    /// <summary>Signals the program inherits as ignored (as "HUP INT"), the way nohup or a script's background job starts it.</summary>
    public string? IgnoredSignals { get; init; }

    /// <summary>The running program, between <see cref="Launch"/> and <see cref="Finish"/>.</summary>
    public Process? Process { get; private set; }

    private Task<string>? _output;
    private Task<string>? _errors;

    /// <summary>Runs the program with <paramref name="args"/> (and its data folder); <paramref name="withoutDisplay"/> takes the display away.</summary>
    public AppRun Start(bool withoutDisplay, params string[] args) => Launch(withoutDisplay, args).Finish();

    /// <summary>
    /// Starts the program and returns at once. Its data folder comes first on the command line, so a
    /// --data-dir in <paramref name="args"/> takes its place.
    /// </summary>
    public AppRun Launch(bool withoutDisplay, params string[] args)
    {
        var start = new ProcessStartInfo(IgnoredSignals is null ? "dotnet" : "/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The shell ignores the signals and becomes the program in the same process, which keeps them ignored.
        if (IgnoredSignals is not null)
            foreach (string arg in new[] { "-c", $"trap '' {IgnoredSignals}; exec dotnet \"$@\"", "sh" }) start.ArgumentList.Add(arg);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Velocrant.App.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(Folder);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        // A closed loopback port: the game's event log stays on this machine.
        start.Environment[VarselLog.BaseUrlVariable] = "http://127.0.0.1:9/log/v1";
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        Process = Process.Start(start)!;
        _output = Process.StandardOutput.ReadToEndAsync();
        _errors = Process.StandardError.ReadToEndAsync();
        return this;
    }

    /// <summary>Waits for the launched program to end and takes its exit code and output.</summary>
    public AppRun Finish()
    {
        using Process process = Process!;
        Process = null;
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not finish within {Limit}.");
        }
        ExitCode = process.ExitCode;
        Output = _output!.Result;
        Errors = _errors!.Result;
        return this;
    }

    public void Dispose()
    {
        if (Process is { HasExited: false } running) running.Kill(entireProcessTree: true);
        Process?.Dispose();
        _folder.Dispose();
    }
}
