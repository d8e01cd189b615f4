namespace Quorvanta;

public sealed class StringTrigger : AValueTrigger_Single<string?, StringEvent, StringTrigger.ConfigEvents>
{
    [Serializable]
    public sealed class ConfigEvents : AConfigEvents<string?, StringEvent>
    {
    }
}
