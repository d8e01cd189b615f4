namespace Quorvanta.DataArchitecture;

public class ScriptableDouble : ScriptableValue<double>, IValuesGiver
{
    public static string[] GivingLabels => ValueAnnouncement.ValueLabels;

    string[] IValuesGiver.GivingLabels => GivingLabels;

    public Action<int>? OnGivingValueChanged { get; set; }

    public double GetGivingValue(int index) => Value;
}
