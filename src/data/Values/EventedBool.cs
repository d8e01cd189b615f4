namespace Quorvanta.DataArchitecture;

[Serializable]
public class EventedBool : EventedValue<bool>
{
    public EventedBool()
    {
    }

    public EventedBool(bool value)
        : base(value)
    {
    }
}
