namespace Quorvanta.DataArchitecture;

[Serializable]
public class EventedDouble : EventedValue<double>
{
    public EventedDouble()
    {
    }

    public EventedDouble(double value)
        : base(value)
    {
    }
}
