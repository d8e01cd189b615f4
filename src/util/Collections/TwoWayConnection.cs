using System.Collections;

namespace Quorvanta;

/// <summary>
/// An ordered list of pairs looked up from either side: the T2 of a T1, the T1 of a T2, by first match in
/// pair order. The <c>ByFirst</c>/<c>BySecond</c> members work for every pair of types; the overloaded
/// <c>Get</c>, <c>Set</c> and value indexers cannot be told apart when T1 and T2 are the same type, and
/// an int value indexer loses to the index one.
/// </summary>
[Serializable]
public class TwoWayConnection<T1, T2> : IEnumerable<Connection<T1, T2>>
{
    public List<T1> t1s = [];
    public List<T2> t2s = [];

    /// <summary>The number of pairs; setting it appends default pairs or removes pairs from the end.</summary>
    public int Count
    {
        get => t1s.Count;
        set
        {
            int target = Math.Max(value, 0);
            while (Count < target)
            {
                t1s.Add(default!);
                t2s.Add(default!);
            }
            while (Count > target) RemoveConnection(-1, true);
        }
    }

    public T2? this[T1 val]
    {
        get => GetByFirst(val);
        set => SetByFirst(val, value!);
    }

    public T1? this[T2 val]
    {
        get => GetBySecond(val);
        set => SetBySecond(val, value!);
    }

    public Connection<T1, T2> this[int i]
    {
        get => GetConnection(i);
        set => SetConnection(i, value);
    }

    /// <summary><paramref name="i"/> wrapped into [0, count), negative values counting back from the end; 0 when empty.</summary>
    public int RotateIndex(int i)
    {
        int n = Count;
        if (n == 0) return 0;
        int r = i % n;
        return r < 0 ? r + n : r;
    }

    /// <summary><paramref name="i"/> clamped into [0, count - 1] (so -1 for any i ≥ 0 when empty).</summary>
    public int ClampIndex(int i) => i < 0 ? 0 : i > Count - 1 ? Count - 1 : i;

    /// <summary>
    /// The index of the first pair matching <paramref name="o"/>: as a T1 on the first side, else as a T2 on
    /// the second, else as a connection by its <c>t1</c> alone; -1 when nothing matches.
    /// </summary>
    public int IndexOf(object? o) => o switch
    {
        T1 first => IndexOfFirst(first),
        T2 second => IndexOfSecond(second),
        Connection<T1, T2> connection => IndexOfFirst(connection.t1),
        _ => -1,
    };

    public int IndexOfFirst(T1 t1) => t1s.IndexOf(t1);

    public int IndexOfSecond(T2 t2) => t2s.IndexOf(t2);

    public T1? Get(T2 t2, T1? defVal = default) => GetBySecond(t2, defVal);

    public T2? Get(T1 t1, T2? defVal = default) => GetByFirst(t1, defVal);

    /// <summary>The T2 of the first pair whose T1 equals <paramref name="t1"/>, else <paramref name="defVal"/>.</summary>
    public T2? GetByFirst(T1 t1, T2? defVal = default)
    {
        int i = IndexOfFirst(t1);
        return i < 0 ? defVal : t2s[i];
    }

    /// <summary>The T1 of the first pair whose T2 equals <paramref name="t2"/>, else <paramref name="defVal"/>.</summary>
    public T1? GetBySecond(T2 t2, T1? defVal = default)
    {
        int i = IndexOfSecond(t2);
        return i < 0 ? defVal : t1s[i];
    }

    public void Set(T1 t1, T2 t2) => SetByFirst(t1, t2);

    public void Set(T2 t2, T1 t1) => SetBySecond(t2, t1);

    /// <summary>Replaces the T2 of the first pair with this T1, or adds the pair (before the last one, see <see cref="AddConnection"/>).</summary>
    public void SetByFirst(T1 t1, T2 t2)
    {
        int i = IndexOfFirst(t1);
        if (i < 0) AddConnection(t1, t2);
        else t2s[i] = t2;
    }

    /// <summary>Replaces the T1 of the first pair with this T2, or adds the pair.</summary>
    public void SetBySecond(T2 t2, T1 t1)
    {
        int i = IndexOfSecond(t2);
        if (i < 0) AddConnection(t1, t2);
        else t1s[i] = t1;
    }

    /// <summary>
    /// Inserts the pair at <see cref="RotateIndex"/>(<paramref name="index"/>): the default -1 puts it before
    /// the last pair, not after it. Only the <see cref="Count"/> setter appends.
    /// </summary>
    public void AddConnection(T1 t1, T2 t2, int index = -1)
    {
        int at = RotateIndex(index);
        t1s.Insert(at, t1);
        t2s.Insert(at, t2);
    }

    /// <summary>Removes pair <paramref name="index"/> when it exists, after wrapping it when <paramref name="rotateIndex"/> is set.</summary>
    public void RemoveConnection(int index, bool rotateIndex = false)
    {
        if (rotateIndex) index = RotateIndex(index);
        if (index < 0 || index >= Count) return;
        t1s.RemoveAt(index);
        t2s.RemoveAt(index);
    }

    /// <summary>Pair <paramref name="index"/>, or a pair of defaults outside [0, count).</summary>
    public Connection<T1, T2> GetConnection(int index) =>
        index >= 0 && index < Count ? new Connection<T1, T2>(t1s[index], t2s[index]) : default;

    public void SetConnection(int index, T1 t1, T2 t2)
    {
        if (index < 0 || index >= Count) return;
        t1s[index] = t1;
        t2s[index] = t2;
    }

    public void SetConnection(int index, Connection<T1, T2> conn) => SetConnection(index, conn.t1, conn.t2);

    public void Clear()
    {
        t1s.Clear();
        t2s.Clear();
    }

    /// <summary>Walks the live lists by index, so pairs added or removed meanwhile are seen.</summary>
    public IEnumerator<Connection<T1, T2>> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return GetConnection(i);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
