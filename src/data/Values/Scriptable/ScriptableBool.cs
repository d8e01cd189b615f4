namespace Quorvanta.DataArchitecture;

public class ScriptableBool : ScriptableValue<bool>, IValuesGiver
{
    public static string[] GivingLabels => ValueAnnouncement.ValueLabels;

    string[] IValuesGiver.GivingLabels => GivingLabels;

    public Action<int>? OnGivingValueChanged { get; set; }

    public double GetGivingValue(int index) => Value ? 1 : 0;
}
