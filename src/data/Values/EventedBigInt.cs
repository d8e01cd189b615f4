using System.Numerics;

namespace Quorvanta.DataArchitecture;

[Serializable]
public class EventedBigInt : EventedValue<BigInteger>
{
    public EventedBigInt()
    {
    }

    public EventedBigInt(BigInteger value)
        : base(value)
    {
    }
}
