namespace Quorvanta;

/// <summary>Sums or multiplies the numbers of the members that count, from a seed, and announces the result.</summary>
public sealed class NumberGrouper : AGrouper<double, NumberGroupee>
{
    public enum Aggregation
    {
        Sum = 0,
        Product = 1,
    }

    [Serializable]
    public class ConfigNumber
    {
        public Aggregation aggregation = Aggregation.Sum;
        public float seedValue;
        public bool triggerValueEvents = true;
        public DoubleEvent? onValueChanged_Double = new();
        public FloatEvent? onValueChanged_Float = new();
        public LongEvent? onValueChanged_Long = new();
        public IntEvent? onValueChanged_Int = new();
    }

    public ConfigNumber numberConfig = new();

    public ConfigNumber NumberConfig => numberConfig;

    public override double GroupValue
    {
        get
        {
            double value = numberConfig.seedValue;
            foreach (NumberGroupee child in AggregableChildren)
            {
                value = numberConfig.aggregation switch
                {
                    Aggregation.Sum => value + child.Value,
                    Aggregation.Product => value * child.Value,
                    _ => value,
                };
            }
            return value;
        }
    }

    public override void InvokeChanged()
    {
        base.InvokeChanged();
        if (!numberConfig.triggerValueEvents) return;
        double value = GroupValue;
        numberConfig.onValueChanged_Double?.Invoke(value);
        numberConfig.onValueChanged_Float?.Invoke((float)value);
        numberConfig.onValueChanged_Long?.Invoke((long)value);
        numberConfig.onValueChanged_Int?.Invoke((int)value);
    }
}
