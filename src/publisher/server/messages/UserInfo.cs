using System.Globalization;

namespace com.varsel.sdk.message;

/// <summary>The socket server's record of a user, with text properties read back as typed values.</summary>
[Serializable]
public sealed class UserInfo
{
    public string? id;
    public int rank;
    public string? country;
    public Dictionary<string, string> properties = new(StringComparer.Ordinal);

    public string? GetProperty(string key, string? def = null) => properties is not null && properties.TryGetValue(key, out string? value) ? value : def;

    public int GetIntProperty(string key, int def = 0) =>
        int.TryParse(GetProperty(key), NumberStyles.Integer, CultureInfo.CurrentCulture, out int value) ? value : def;

    public float GetFloatProperty(string key, float def = 0f) =>
        float.TryParse(GetProperty(key), NumberStyles.Float, CultureInfo.CurrentCulture, out float value) ? value : def;

    public double GetDoubleProperty(string key, double def = 0d) =>
        double.TryParse(GetProperty(key), NumberStyles.Float, CultureInfo.CurrentCulture, out double value) ? value : def;

    /// <summary>"True" or "False" in any case.</summary>
    public bool GetBooleanProperty(string key, bool def = false) => bool.TryParse(GetProperty(key), out bool value) ? value : def;

    /// <summary>The property's text read as JSON into <typeparamref name="T"/>.</summary>
    public T? GetObjectProperty<T>(string key, T? def = default)
    {
        if (GetProperty(key) is not { } text) return def;
        try
        {
            return JsonReflection.FromJson<T>(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return def;
        }
    }
}
