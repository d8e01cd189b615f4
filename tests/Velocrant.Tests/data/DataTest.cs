using System.Globalization;

namespace Velocrant.Tests.Data;

/// <summary>
/// A fresh world and a recorded log per test; the play flag and the culture come back as they were. The world is
/// reset in this constructor, so derived tests make their objects in theirs, not in field initialisers.
/// </summary>
public abstract class DataTest : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    protected DataTest()
    {
        EngineLoop.Reset();
        Application.isPlaying = true;
    }

    protected List<string> Errors => _log.Errors.ToList();

    /// <summary>Plain messages, neither errors nor warnings.</summary>
    protected List<string> Messages => _log.Messages.ToList();

    /// <summary>Sets the play flag: false is the editor, where nothing is kept.</summary>
    protected static void Playing(bool playing) => Application.isPlaying = playing;

    /// <summary>A machine whose culture writes a decimal comma and groups with points.</summary>
    protected static void DecimalCommaCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = culture;
    }

    public void Dispose()
    {
        Application.isPlaying = true;
        CultureInfo.CurrentCulture = _culture;
        _log.Dispose();
        GC.SuppressFinalize(this);
    }
}
