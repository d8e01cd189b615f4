namespace Quorvanta.DataArchitecture;

[Serializable]
public class EventedFloat : EventedValue<float>
{
    public EventedFloat()
    {
    }

    public EventedFloat(float value)
        : base(value)
    {
    }
}
