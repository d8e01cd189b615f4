namespace Quorvanta.DataArchitecture;

[Serializable]
public class ReferenceColor : ReferenceValue<Color, ScriptableColor>
{
}
