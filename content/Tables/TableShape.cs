using System.Text.Json.Serialization.Metadata;

namespace Velocrant.Content.Tables;

/// <summary>What every table object shares: a "note" key for the editor, and three numbers in every vector field.</summary>
internal static class TableShape
{
    public const string NoteKey = "note";

    private static readonly TableVectorConverter Vector = new();

    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        foreach (JsonPropertyInfo property in info.Properties)
        {
            if (property.PropertyType == typeof(float[])) property.CustomConverter = Vector;
        }
        if (info.Properties.Any(p => p.Name == NoteKey)) return;
        JsonPropertyInfo note = info.CreateJsonPropertyInfo(typeof(string), NoteKey);
        note.Set = static (_, _) => { };
        info.Properties.Add(note);
    }
}
