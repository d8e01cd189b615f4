namespace Kelvaris.Core.Runtime.Utils;

[Serializable]
public class Pair<T1, T2>
{
    [EditorField]
    private T1 _key;

    [EditorField]
    private T2 _value;

    public Pair() : this(default!, default!)
    {
    }

    public Pair(T1 key, T2 value)
    {
        _key = key;
        _value = value;
    }

    public T1 Key
    {
        get => _key;
        set => _key = value;
    }

    public T2 Value
    {
        get => _value;
        set => _value = value;
    }
}
