namespace Quorvanta.DataArchitecture;

public class ScriptableColor : ScriptableValue<Color>
{
}
