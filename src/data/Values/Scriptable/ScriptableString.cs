namespace Quorvanta.DataArchitecture;

public class ScriptableString : ScriptableValue<string?>
{
}
