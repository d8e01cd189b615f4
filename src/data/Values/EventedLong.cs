namespace Quorvanta.DataArchitecture;

[Serializable]
public class EventedLong : EventedValue<long>
{
    public EventedLong()
    {
    }

    public EventedLong(long value)
        : base(value)
    {
    }
}
