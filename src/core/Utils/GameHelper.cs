namespace Kelvaris.Core.Runtime.Utils;

/// <summary>Remapping, suffix trimming, list shuffles and JSON of bare lists. Random picks use the engine's generator.</summary>
public class GameHelper
{
    /// <summary>Maps <paramref name="value"/> from [from1, to1] onto [from2, to2], unclamped.</summary>
    public static float Remap(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) * (to2 - from2) / (to1 - from1) + from2;

    /// <summary><paramref name="source"/> without one trailing <paramref name="value"/>; unchanged when it does not end with it.</summary>
    public static string TrimEnd(string source, string value) =>
        source.EndsWith(value, StringComparison.CurrentCulture)
            ? source[..source.LastIndexOf(value, StringComparison.CurrentCulture)]
            : source;

    public static List<string> MixStringList(List<string> strList) => MixElementList(strList);

    /// <summary>
    /// Swaps every element with one drawn from the whole list, in place. Not every order is equally likely;
    /// <see cref="Extensions.IListExtensions.Shuffle{T}"/> gives even odds.
    /// </summary>
    public static List<T> MixElementList<T>(List<T> param)
    {
        int count = param.Count;
        for (int i = 0; i < count; i++)
        {
            int r = Random.Range(0, count);
            (param[i], param[r]) = (param[r], param[i]);
        }
        return param;
    }

    /// <summary>Shuffles both lists in place and pairs them: entry i is prefix[i] + " " + suffixes[i], for each prefix.</summary>
    public static List<string> MixTwoListString(List<string> prefix, List<string> suffixes)
    {
        int count = prefix.Count;
        MixStringList(prefix);
        MixStringList(suffixes);
        var mixed = new List<string>(count);
        for (int i = 0; i < count; i++) mixed.Add(prefix[i] + " " + suffixes[i]);
        return mixed;
    }

    public static string ToJson<T>(List<T> array) => ToJson(array, false);

    /// <summary>The list as a JSON object whose one member <c>Items</c> holds it.</summary>
    public static string ToJson<T>(List<T> array, bool prettyPrint) => JsonFields.ToJson(new Wrapper<T> { Items = array }, prettyPrint);

    /// <summary>The <c>Items</c> list of <paramref name="json"/>; empty for an empty text, and for unreadable JSON with a logged error.</summary>
    public static List<T> FromJson<T>(string json)
    {
        if (string.IsNullOrEmpty(json)) return new List<T>();
        try
        {
            return JsonFields.FromJson<Wrapper<T>>(json)?.Items ?? new List<T>();
        }
        catch (ArgumentException e)
        {
            Debug.LogError($"GameHelper.FromJson: the text is not a JSON list of {typeof(T).Name} ({e.Message}); an empty list is used.");
            return new List<T>();
        }
    }

    [Serializable]
    public class Wrapper<T>
    {
        public List<T> Items = new();
    }
}
