using Quorvanta;
using Quorvanta.DataArchitecture;

namespace Velocrant.Content.Demos;

/// <summary>A scene-placed number that announces a change on its data channel, then through onValue.</summary>
public sealed class DemoFloat : Behaviour, IDataHolder
{
    private static readonly string[] Labels = ["Value"];
    private float _value;

    public FloatEvent onValue = new();

    public Action<int>? OnDataChanged { get; set; }

    public string[] DataChannelLabels => Labels;

    public float Value
    {
        get => _value;
        set
        {
            _value = value;
            OnDataChanged?.Invoke(-1);
            onValue?.Invoke(value);
        }
    }
}
