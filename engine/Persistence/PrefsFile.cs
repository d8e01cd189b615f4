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

    /// <summary>The longest key or text the file's writer takes.</summary>
    public const int MaxTextLength = 166_666_666;

    /// <summary>
    /// Reads the values kept in <paramref name="folder"/>, adding what went wrong to <paramref name="problems"/>. A file
    /// that cannot be read as a whole is moved aside and gives no values; an entry that cannot be read is copied to a
    /// side file and left out. <paramref name="keepFile"/> comes back true when the file must not be saved over this
    /// session: it may not be read, or a refused entry could not be copied aside.
    /// </summary>
    public static Dictionary<string, object> Read(string folder, List<string> problems, out bool keepFile)
    {
        keepFile = false;
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        string path = Path.Combine(folder, FileName);
        DeleteLeftoverTemp(TargetOf(path) + TempSuffix);
        if (!File.Exists(path)) return values;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (UnauthorizedAccessException e)
        {
            keepFile = true;
            problems.Add($"Preference file {path} may not be read ({e.Message}); it is left as it is, nothing is saved over it this session, and the game starts from defaults.");
            return values;
        }
        catch (IOException e)
        {
            problems.Add($"Preference file {path} cannot be read ({e.Message}); {KeepAside(path, out bool kept)}; starting from defaults.");
            keepFile = !kept;
            return values;
        }
        try
        {
            var refused = new Dictionary<string, (string Raw, string Why)>(StringComparer.Ordinal);
            Parse(bytes, values, refused);
            if (refused.Count > 0) keepFile = !SetEntriesAside(path, refused, problems);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or ArgumentException)
        {
            values.Clear();
            problems.Add($"Preference file {path} is unreadable ({e.Message}); {KeepAside(path, out bool kept)}; starting from defaults.");
            keepFile = !kept;
        }
        return values;
    }

    /// <summary>
    /// Replaces the file atomically: a temporary file in the same folder is written and flushed to disk,
    /// then renamed over the old one, so a crash leaves either the old or the new file, never a mix.
    /// A file that is a symbolic link is saved through it: the link's target is replaced and the link stays.
    /// </summary>
    public static void Write(string folder, IReadOnlyDictionary<string, object> values, Action? afterTempFileWritten)
    {
        byte[] bytes = Format(values);
        Directory.CreateDirectory(folder);
        string path = TargetOf(Path.Combine(folder, FileName));
        string temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            afterTempFileWritten?.Invoke();
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteLeftoverTemp(temp);
            throw;
        }
    }

    /// <summary>Why <paramref name="value"/> cannot be stored, or null when it can.</summary>
    public static string? Refusal(object value) => value switch
    {
        float f when !float.IsFinite(f) => $"{f.ToString(CultureInfo.InvariantCulture)} is not a finite number",
        string s when s.Length > MaxTextLength => $"a text of {s.Length} characters is longer than the {MaxTextLength} the file takes",
        _ => null,
    };

    /// <summary>The file a save replaces: the final target when <paramref name="path"/> is a symbolic link.</summary>
    private static string TargetOf(string path)
    {
        try
        {
            var file = new FileInfo(path);
            return file.LinkTarget is null ? path : file.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            // A loop of links: the save fails on the link itself and says so.
            return path;
        }
    }

    private static void Parse(byte[] bytes, Dictionary<string, object> values, Dictionary<string, (string Raw, string Why)> refused)
    {
        ReadOnlyMemory<byte> json = bytes.AsMemory();
        if (json.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) json = json[3..];
        using JsonDocument document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"the top level is {Describe(document.RootElement.ValueKind)}, not an object");
        foreach (JsonProperty entry in document.RootElement.EnumerateObject())
        {
            if (TryParseValue(entry.Value, out object? value, out string? why))
            {
                values[entry.Name] = value!;
                refused.Remove(entry.Name);
            }
            else
            {
                values.Remove(entry.Name);
                refused[entry.Name] = (entry.Value.GetRawText(), why!);
            }
        }
    }

    private static bool TryParseValue(JsonElement tagged, out object? value, out string? why)
    {
        value = null;
        why = null;
        if (tagged.ValueKind != JsonValueKind.Object || tagged.GetPropertyCount() != 1)
        {
            why = "it is not an object with one kind member";
            return false;
        }
        JsonProperty kind = tagged.EnumerateObject().First();
        JsonElement stored = kind.Value;
        value = kind.Name switch
        {
            IntKind when stored.ValueKind == JsonValueKind.Number && stored.TryGetInt32(out int i) => i,
            FloatKind when stored.ValueKind == JsonValueKind.Number && stored.TryGetSingle(out float f) && float.IsFinite(f) => f,
            StringKind when stored.ValueKind == JsonValueKind.String => stored.GetString()!,
            _ => null,
        };
        if (value is null) why = kind.Name is IntKind or FloatKind or StringKind ? $"{stored.GetRawText()} is not a valid finite {kind.Name}" : $"\"{kind.Name}\" is not a kind of value";
        return value is not null;
    }

    /// <summary>Copies refused entries, as they stood, to a side file beside the preference file; false when that fails.</summary>
    private static bool SetEntriesAside(string path, Dictionary<string, (string Raw, string Why)> refused, List<string> problems)
    {
        string aside = FreeName(path, "unreadable");
        try
        {
            var buffer = new ArrayBufferWriter<byte>();
            using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
            {
                writer.WriteStartObject();
                foreach ((string key, (string raw, _)) in refused)
                {
                    writer.WritePropertyName(key);
                    writer.WriteRawValue(raw, skipInputValidation: true);
                }
                writer.WriteEndObject();
            }
            File.WriteAllBytes(aside, buffer.WrittenSpan.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            foreach ((string key, (_, string why)) in refused)
                problems.Add($"Preference \"{key}\" in {path} is refused ({why}) and could not be kept aside ({e.Message}); its default is used and the file is not saved over this session.");
            return false;
        }
        foreach ((string key, (_, string why)) in refused)
            problems.Add($"Preference \"{key}\" in {path} is refused ({why}); it is kept in {aside} and its default is used.");
        return true;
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
                    case float f:
                        writer.WriteNumber(FloatKind, f);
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

    /// <summary>Moves an unreadable file out of the way under a dated name, so nothing in it is lost.</summary>
    private static string KeepAside(string path, out bool kept)
    {
        string aside = FreeName(path, "corrupt");
        kept = false;
        try
        {
            File.Move(path, aside);
            kept = true;
            return $"kept as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be kept aside ({e.Message}) and is not saved over this session";
        }
    }

    /// <summary>A dated name beside <paramref name="path"/> that no file holds yet.</summary>
    private static string FreeName(string path, string label)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMddTHHmmssZ", CultureInfo.InvariantCulture);
        string name = $"{path}.{label}-{stamp}";
        for (int n = 2; File.Exists(name); n++) name = $"{path}.{label}-{stamp}-{n}";
        return name;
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
