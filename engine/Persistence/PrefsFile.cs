using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Velocrant.Engine;

/// <summary>
/// The preference file: a JSON object keyed by name, each value an object with one member that
/// names its kind, e.g. <c>{"coins": {"int": 12}, "speed": {"float": 1.5}, "name": {"string": "Ann"}}</c>.
/// </summary>
internal static class PrefsFile
{
    public const string FileName = "prefs.json";
    private const string TempSuffix = ".tmp";
    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string StringKind = "string";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Reads the values kept in <paramref name="folder"/>. A file that cannot be read is moved aside
    /// and described in <paramref name="problem"/>; the result is then empty.
    /// </summary>
    public static Dictionary<string, object> Read(string folder, out string? problem)
    {
        problem = null;
        string path = Path.Combine(folder, FileName);
        DeleteLeftoverTemp(path + TempSuffix);
        if (!File.Exists(path)) return new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            problem = $"Preference file {path} is unreadable ({e.Message}); {KeepAside(path)}; starting from defaults.";
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
    }

    /// <summary>
    /// Replaces the file atomically: a temporary file in the same folder is written and flushed to disk,
    /// then renamed over the old one, so a crash leaves either the old or the new file, never a mix.
    /// </summary>
    public static void Write(string folder, IReadOnlyDictionary<string, object> values, Action? afterTempFileWritten)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, FileName);
        string temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(Format(values));
            stream.Flush(flushToDisk: true);
        }
        afterTempFileWritten?.Invoke();
        File.Move(temp, path, overwrite: true);
    }

    private static Dictionary<string, object> Parse(byte[] bytes)
    {
        ReadOnlyMemory<byte> json = bytes.AsMemory();
        if (json.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) json = json[3..];
        using JsonDocument document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"the top level is {Describe(document.RootElement.ValueKind)}, not an object");
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            values[entry.Name] = ParseValue(entry);
        return values;
    }

    private static object ParseValue(JsonProperty entry)
    {
        JsonElement tagged = entry.Value;
        if (tagged.ValueKind != JsonValueKind.Object || tagged.GetPropertyCount() != 1)
            throw new InvalidDataException($"the value of \"{entry.Name}\" is not an object with one kind member");
        JsonProperty kind = tagged.EnumerateObject().First();
        JsonElement value = kind.Value;
        object? parsed = kind.Name switch
        {
            IntKind when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i) => i,
            FloatKind when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float f) => f,
            FloatKind when value.ValueKind == JsonValueKind.String && TryParseNamedFloat(value.GetString()!, out float f) => f,
            StringKind when value.ValueKind == JsonValueKind.String => value.GetString()!,
            _ => null,
        };
        return parsed ?? throw new InvalidDataException($"the value of \"{entry.Name}\" is not a valid {kind.Name}");
    }

    private static byte[] Format(IReadOnlyDictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (string key in values.Keys.Order(StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (values[key])
                {
                    case int i:
                        writer.WriteNumber(IntKind, i);
                        break;
                    case float f when float.IsFinite(f):
                        writer.WriteNumber(FloatKind, f);
                        break;
                    case float f:
                        writer.WriteString(FloatKind, f.ToString(CultureInfo.InvariantCulture));
                        break;
                    case string s:
                        writer.WriteString(StringKind, s);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private static bool TryParseNamedFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && !float.IsFinite(value);

    /// <summary>Moves an unreadable file out of the way under a dated name, so nothing in it is lost.</summary>
    private static string KeepAside(string path)
    {
        string aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddTHHmmssZ}";
        for (int n = 2; File.Exists(aside); n++)
            aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddTHHmmssZ}-{n}";
        try
        {
            File.Move(path, aside);
            return $"kept as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be kept aside ({e.Message}) and will be replaced at the next save";
        }
    }

    /// <summary>A temporary file left by an interrupted save is never read: the rename did not happen.</summary>
    private static void DeleteLeftoverTemp(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next save truncates it.
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        _ => kind.ToString().ToLowerInvariant(),
    };
}
