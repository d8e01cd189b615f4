namespace Quorvanta;

/// <summary>Shows an integer with labels: from "number:label" texts, or from the names of an enumeration's values.</summary>
public sealed class LabeledIntsAttribute : PropertyAttribute
{
    public Dictionary<int, string> dict = new();
    public bool flexible;

    /// <summary>Each text is split at every ":"; a first part that is no integer adds nothing, a later number replaces its label.</summary>
    public LabeledIntsAttribute(params string[] strs)
    {
        foreach (string entry in strs)
        {
            string[] parts = entry.Split(':');
            if (parts.Length >= 2 && int.TryParse(parts[0], out int number)) dict[number] = parts[1];
        }
    }

    /// <summary>Every value of an enumeration by its name; any other type gives no labels.</summary>
    public LabeledIntsAttribute(Type t)
    {
        if (!t.IsEnum) return;
        foreach (object v in Enum.GetValues(t)) dict[Convert.ToInt32(v)] = Enum.GetName(t, v)!;
    }

    public bool HasLabel(int i) => dict.ContainsKey(i);

    public string? GetLabel(int i) => dict.GetValueOrDefault(i);
}
