namespace Quorvanta.DataArchitecture;

public class MonoBool : MonoValue<bool>, IValuesGiver
{
    public BoolEvent onValue = new();

    public override void InvokeValueChanged() => onValue?.Invoke(Value);

    public static string[] GivingLabels => ValueAnnouncement.ValueLabels;

    string[] IValuesGiver.GivingLabels => GivingLabels;

    public Action<int>? OnGivingValueChanged { get; set; }

    public double GetGivingValue(int index) => Value ? 1 : 0;

    public void Toggle() => Value = !Value;
}
