namespace Quorvanta.DataArchitecture;

/// <summary>Shows the pack of a blueprint or pack that its target points at.</summary>
public class ParameterPackViewer : Behaviour
{
    public ReflectionTarget target = new();

    /// <summary>A blueprint gives a new pack on every read; a pack gives itself; anything else none.</summary>
    public ParameterPack? Pack => target.Value switch
    {
        ParametersBlueprint blueprint => blueprint.Create(),
        ParameterPack pack => pack,
        _ => null,
    };
}
