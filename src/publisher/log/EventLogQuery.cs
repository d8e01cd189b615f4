using System.Globalization;
using System.Text;

namespace Varsel;

/// <summary>
/// The query of an event log request: pairs (key, value, key, value ...) as key=value joined by '&amp;', a repeated
/// key in its first place with its last value. Keys and texts are URL-escaped; numbers are written in the
/// invariant culture and typed by a prefix ("_i3", "_d1.99", "_S" for a list of texts ...).
/// </summary>
internal static class EventLogQuery
{
    public static string Build(object?[]? pairs)
    {
        if (pairs is null || pairs.Length == 0) return "";
        var keys = new List<string>();
        var values = new Dictionary<string, object?>(StringComparer.Ordinal);
        for (int i = 0; i < pairs.Length; i += 2)
        {
            string key = Text(pairs[i]);
            if (!values.ContainsKey(key)) keys.Add(key);
            values[key] = i + 1 < pairs.Length ? pairs[i + 1] : null;
        }
        var query = new StringBuilder();
        foreach (string key in keys)
        {
            if (query.Length > 0) query.Append('&');
            query.Append(Uri.EscapeDataString(key)).Append('=').Append(Encode(values[key]));
        }
        return query.ToString();
    }

    public static string Encode(object? value) => value switch
    {
        int v => "_i" + Text(v),
        float v => "_f" + Text(v),
        bool v => "_b" + Text(v),
        long v => "_l" + Text(v),
        double v => "_d" + Text(v),
        int[] items => "_I" + Join(items),
        float[] items => "_F" + Join(items),
        bool[] items => "_B" + Join(items),
        long[] items => "_L" + Join(items),
        double[] items => "_D" + Join(items),
        string[] items => "_S" + string.Join(";", items.Select(s => Uri.EscapeDataString(s ?? ""))),
        _ => Uri.EscapeDataString(Text(value)),
    };

    private static string Join<T>(T[] items) => string.Join(";", items.Select(item => Text(item)));

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
