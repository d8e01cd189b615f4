namespace Velocrant.Engine;

/// <summary>Where a behaviour type runs within each callback of a frame; lower runs first, default 0.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
