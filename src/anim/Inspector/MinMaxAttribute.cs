namespace Quorvanta;

/// <summary>Limits a range field to the given bounds.</summary>
public sealed class MinMaxAttribute : PropertyAttribute
{
    public float MinLimit;
    public float MaxLimit;
}
