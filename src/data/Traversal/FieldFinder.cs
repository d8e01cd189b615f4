namespace Quorvanta;

/// <summary>Names one field to read.</summary>
[Serializable]
public abstract class FieldFinder
{
    public string? fieldName;

    public bool IsValid => !string.IsNullOrEmpty(fieldName);
}
