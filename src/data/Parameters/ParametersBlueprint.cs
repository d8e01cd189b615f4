namespace Quorvanta.DataArchitecture;

/// <summary>A network of parameters described as nodes that reference each other by GUID; each Create builds a new pack.</summary>
public class ParametersBlueprint : DataAsset
{
    public const string DuplicateLabelError = "DUPLICATE PARAMETER LABEL";

    public List<ParametersBlueprintEntry> entries = new();

    public IEnumerable<string?> Labels => entries.Select(e => e.label);

    /// <summary>
    /// A new pack: children follow entry order, whatever the order of the references; under a duplicate label the
    /// first entry's parameter stays.
    /// </summary>
    public ParameterPack Create()
    {
        List<string> labels = entries.Select(e => e.label).Where(l => !string.IsNullOrWhiteSpace(l)).Select(l => l!).ToList();
        if (labels.Distinct(StringComparer.Ordinal).Count() != labels.Count) Debug.LogError(DuplicateLabelError, this);

        var pairs = new List<(ParametersBlueprintEntry Entry, AParameter Parameter)>();
        foreach (ParametersBlueprintEntry entry in entries)
        {
            if (entry.Create() is { } parameter) pairs.Add((entry, parameter));
        }
        foreach ((ParametersBlueprintEntry entry, AParameter parameter) in pairs)
        {
            if (parameter is not AParameterCombiner combiner) continue;
            foreach ((ParametersBlueprintEntry child, AParameter childParameter) in pairs)
            {
                if (child.guid is not null && entry.references.Contains(child.guid, StringComparer.Ordinal)) combiner.AddParam(childParameter);
            }
        }

        var pack = new ParameterPack();
        foreach ((ParametersBlueprintEntry entry, AParameter parameter) in pairs)
        {
            if (!string.IsNullOrWhiteSpace(entry.label)) pack.paramDict.TryAdd(entry.label!, parameter);
        }
        return pack;
    }
}
