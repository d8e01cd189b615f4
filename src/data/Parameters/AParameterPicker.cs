namespace Quorvanta.DataArchitecture;

/// <summary>Picks one parameter by name from a pack that a subclass supplies.</summary>
[Serializable]
public abstract class AParameterPicker
{
    public string? paramName;

    public abstract ParametersBlueprint? Blueprint { get; }

    public abstract ParameterPack? Pack { get; }

    public virtual AParameter? Parameter => Pack?[paramName];
}
