namespace Quorvanta.DataArchitecture;

/// <summary>Holds targets for the editor to show, one line each.</summary>
public class ReflectionEventListener : Behaviour
{
    [ReflectionTargetMeta(singleLine = true, singleLineLabelWidth = 90)]
    public List<ReflectionTarget> targets = new();
}
