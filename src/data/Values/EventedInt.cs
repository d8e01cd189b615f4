namespace Quorvanta.DataArchitecture;

[Serializable]
public class EventedInt : EventedValue<int>
{
    public EventedInt()
    {
    }

    public EventedInt(int value)
        : base(value)
    {
    }
}
