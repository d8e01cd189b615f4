namespace Quorvanta.DataArchitecture;

public class ScriptableEngineObject : ScriptableValue<EngineObject?>
{
}
