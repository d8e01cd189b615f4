using System.Globalization;
using System.Text.Json;

namespace Velocrant.Engine;

/// <summary>
/// What the platform service stand-ins were asked to do, appended as one JSON object per line to a file in the
/// data folder. Safe from any thread.
/// </summary>
internal static class ServiceRecords
{
    private static readonly object Gate = new();

    public static string PathOf(string fileName) => Path.Combine(Application.persistentDataPath, fileName);

    /// <summary>Appends <paramref name="fields"/> after a "time" member holding the UTC clock.</summary>
    public static void Append(string fileName, params (string Name, object? Value)[] fields)
    {
        var line = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["time"] = UtcClock.Now.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture),
        };
        foreach ((string name, object? value) in fields) line[name] = value;
        string json = JsonSerializer.Serialize(line, JsonReflection.Options);
        string path = PathOf(fileName);
        try
        {
            lock (Gate)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.AppendAllText(path, json + "\n");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not record to {path}: {e.Message}");
        }
    }
}
