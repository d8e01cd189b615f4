namespace Quorvanta.DataArchitecture;

public class ScriptableInt : ScriptableValue<int>, IValuesGiver
{
    public static string[] GivingLabels => ValueAnnouncement.ValueLabels;

    string[] IValuesGiver.GivingLabels => GivingLabels;

    public Action<int>? OnGivingValueChanged { get; set; }

    public double GetGivingValue(int index) => Value;
}
