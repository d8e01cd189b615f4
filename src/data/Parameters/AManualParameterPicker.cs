namespace Quorvanta.DataArchitecture;

/// <summary>A picker whose blueprint is set in the editor.</summary>
[Serializable]
public abstract class AManualParameterPicker : AParameterPicker
{
    public ParametersBlueprint? blueprint;

    public override ParametersBlueprint? Blueprint => blueprint;
}
