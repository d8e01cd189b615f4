namespace Quorvanta;

/// <summary>A condition trigger met by values that stand in <see cref="comparison"/> to <see cref="compareAgainst"/>.</summary>
public sealed class NumberCompareTrigger : AValueTrigger<double, DoubleEvent, NumberCompareTrigger.ConfigEvents>
{
    [Serializable]
    public sealed class ConfigEvents : AConfigEvents<double, DoubleEvent>
    {
    }

    /// <summary>Anything but exactly one of the six relations (0 included) is never met.</summary>
    public ComparisonOperator comparison;
    public double compareAgainst;

    public override bool CheckMeet(double value) => ComparisionOperatorUtils.IsTrue(comparison, value, compareAgainst);
}
