namespace Quorvanta.DataArchitecture;

/// <summary>Holds a target for the editor to show.</summary>
public class ReflectionTargetViewer : Behaviour
{
    public ReflectionTarget target = new();
}
