namespace Quorvanta;

/// <summary>A string-keyed bag of values.</summary>
[Serializable]
public class DataObject
{
    public Dictionary<string, object?> dict = new();

    public void SetObject(string key, object? value) => dict[key] = value;

    /// <summary>The value under <paramref name="key"/> when it is a <typeparamref name="T"/>, else <paramref name="defaultValue"/>.</summary>
    public T GetObject<T>(string key, T defaultValue) => dict.TryGetValue(key, out object? value) && value is T typed ? typed : defaultValue;
}
