using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velocrant.Content.Tables;

/// <summary>Reads the content tables shipped beside the program; a missing or broken table is an error and gives defaults.</summary>
public static class ContentTables
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static T Load<T>(string fileName) where T : new()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "tables", fileName);
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options) ?? new T();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Debug.LogError($"The content table {fileName} could not be read: {e.Message}");
            return new T();
        }
    }
}
