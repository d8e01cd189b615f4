namespace Kelvaris.Core.Runtime.Utils;

[Serializable]
public class PairIntLong : Pair<int, long>
{
    public PairIntLong()
    {
    }

    public PairIntLong(int key, long value) : base(key, value)
    {
    }
}
