namespace Quorvanta.DataArchitecture;

/// <summary>A holder that gives one double per label and reports which of them changed.</summary>
public interface IValuesGiver
{
    string[] GivingLabels { get; }

    double GetGivingValue(int index);

    Action<int>? OnGivingValueChanged { get; set; }
}
