namespace Quorvanta.DataArchitecture;

[Serializable]
public class EventedString : EventedValue<string>
{
    public EventedString()
    {
    }

    public EventedString(string value)
        : base(value)
    {
    }
}
