namespace Quorvanta.DataArchitecture;

/// <summary>Marks a member that a pack's parameter is written into; a blank name means the member's own name is the label.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class ParameterLookupAttribute : Attribute
{
    public string? name;

    public ParameterLookupAttribute()
    {
    }

    public ParameterLookupAttribute(string? name) => this.name = name;
}
