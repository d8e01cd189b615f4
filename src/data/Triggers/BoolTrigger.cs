namespace Quorvanta;

public sealed class BoolTrigger : AValueTrigger_Single<bool, BoolEvent, BoolTrigger.ConfigEvents>
{
    [Serializable]
    public sealed class ConfigEvents : AConfigEvents<bool, BoolEvent>
    {
    }
}
