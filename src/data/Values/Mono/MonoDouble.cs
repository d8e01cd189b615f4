namespace Quorvanta.DataArchitecture;

public class MonoDouble : MonoValue<double>, IValuesGiver
{
    public DoubleEvent onValue = new();

    public override void InvokeValueChanged() => onValue?.Invoke(Value);

    public static string[] GivingLabels => ValueAnnouncement.ValueLabels;

    string[] IValuesGiver.GivingLabels => GivingLabels;

    public Action<int>? OnGivingValueChanged { get; set; }

    public double GetGivingValue(int index) => Value;
}
