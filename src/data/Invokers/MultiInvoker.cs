namespace Quorvanta.DataArchitecture;

/// <summary>Holds a target for the editor to call through.</summary>
public class MultiInvoker : Behaviour
{
    [ReflectionTargetMeta(fullInfos = true)]
    public ReflectionTarget target = new();

    public object? FinalTarget => target.FinalTarget;
}
