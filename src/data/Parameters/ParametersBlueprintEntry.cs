namespace Quorvanta.DataArchitecture;

/// <summary>One node of a blueprint: a plain value, or a combiner over the nodes its references name.</summary>
[Serializable]
public class ParametersBlueprintEntry
{
    public string? label;
    [GUID] public string? guid;
    public ParameterType type = ParameterType.Value;
    public bool hasConstant;
    public float constant;
    public List<string> references = new();
    public Rect editorRect;

    public bool IsValue => type == ParameterType.Value;

    public bool IsEvaluator => !IsValue;

    /// <summary>The node's parameter, named by its label; none for a type outside the kinds.</summary>
    public AParameter? Create()
    {
        AParameter? parameter = type.CreateInstance();
        if (parameter is null) return null;
        parameter.name = label;
        if (IsValue) parameter.Value = constant;
        else if (hasConstant && parameter is AParameterCombiner combiner) combiner.AddParam(new Parameter(constant));
        return parameter;
    }

    /// <summary>A copy with its own references list and, unless <paramref name="sameGUID"/>, a new GUID.</summary>
    public ParametersBlueprintEntry Duplicate(bool sameGUID)
    {
        var copy = (ParametersBlueprintEntry)MemberwiseClone();
        copy.references = new List<string>(references);
        if (!sameGUID) copy.guid = GUIDAttribute.Generate();
        return copy;
    }
}
