namespace Quorvanta;

public sealed class IntTrigger : AValueTrigger_Single<int, IntEvent, IntTrigger.ConfigEvents>
{
    [Serializable]
    public sealed class ConfigEvents : AConfigEvents<int, IntEvent>
    {
    }
}
