namespace Quorvanta.DataArchitecture;

/// <summary>Holds a target for the editor to list the calls of.</summary>
public class InvocationsViewer : Behaviour
{
    public ReflectionTarget target = new();
}
