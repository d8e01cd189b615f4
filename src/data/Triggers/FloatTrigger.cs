namespace Quorvanta;

public sealed class FloatTrigger : AValueTrigger_Single<float, FloatEvent, FloatTrigger.ConfigEvents>
{
    [Serializable]
    public sealed class ConfigEvents : AConfigEvents<float, FloatEvent>
    {
    }
}
