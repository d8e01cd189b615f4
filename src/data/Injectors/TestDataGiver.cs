namespace Quorvanta.DataArchitecture;

/// <summary>A stand-alone data holder with eleven channels, for wiring and trying setters in a scene.</summary>
public class TestDataGiver : Behaviour, IDataHolder
{
    public Action<int>? OnDataChanged { get; set; }

    public string[] DataChannelLabels => ["A", "B", "C", "D", "E", "F", "G", "H", "I", "J", "K"];
}
