namespace Varsel;

/// <summary>Names the preference entry of a settings class of <see cref="BasePref{T}"/>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class Pref(string name) : Attribute
{
    public string Name { get; } = name;
}
