using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velocrant.Content.Tables;

/// <summary>
/// Reads the content tables shipped beside the program, strictly: an unknown key, a vector that is not three numbers
/// or an unknown name in an enum-valued field fails the table, which then gives its defaults with one logged error
/// (a stage's named references only log theirs: see <see cref="FallbackEnumConverter{T}"/>).
/// </summary>
public static class ContentTables
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new TableEnumConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { TableShape.Apply } },
    };

    public static string DefaultFolder { get; } = Path.Combine(AppContext.BaseDirectory, "tables");

    /// <summary>Where the tables are read from; tests point it at a copy.</summary>
    public static string Folder { get; set; } = DefaultFolder;

    /// <summary>The table being read, for the fields that log their own problems.</summary>
    [ThreadStatic]
    internal static string? Reading;

    public static T Load<T>(string fileName) where T : new()
    {
        Reading = fileName;
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(Folder, fileName)), Options) ?? new T();
        }
        catch (JsonException e)
        {
            Debug.LogError($"The content table {fileName} could not be read: {e.Path ?? "$"} (line {e.LineNumber + 1}): {Reason(e)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The content table {fileName} could not be read: {e.Message}");
        }
        return new T();
    }

    /// <summary>The serializer's own messages end in the path and position, which the log line already gives.</summary>
    private static string Reason(JsonException e)
    {
        int position = e.Message.IndexOf(" Path: ", StringComparison.Ordinal);
        return position < 0 ? e.Message : e.Message[..position];
    }
}
