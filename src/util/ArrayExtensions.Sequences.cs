namespace Quorvanta;

public static partial class ArrayExtensions
{
    /// <summary>The inner sequences' elements interleaved pass by pass: first of each, then second of each, ...</summary>
    public static IEnumerable<T> LoopAcross<T>(this IEnumerable<IEnumerable<T>> ieie)
    {
        ArgumentNullException.ThrowIfNull(ieie);
        var cursors = new List<IEnumerator<T>>();
        try
        {
            foreach (IEnumerable<T> inner in ieie) cursors.Add(inner.GetEnumerator());
            var exhausted = new bool[cursors.Count];
            bool produced = true;
            while (produced)
            {
                produced = false;
                for (int i = 0; i < cursors.Count; i++)
                {
                    if (exhausted[i]) continue;
                    if (cursors[i].MoveNext())
                    {
                        produced = true;
                        yield return cursors[i].Current;
                    }
                    else exhausted[i] = true;
                }
            }
        }
        finally
        {
            foreach (IEnumerator<T> cursor in cursors) cursor.Dispose();
        }
    }

    /// <summary>One result per pair of consecutive elements, called as paring(later, earlier).</summary>
    public static IEnumerable<R> ChainPair<T, R>(this IEnumerable<T> points, Func<T, T, R> paring)
    {
        ArgumentNullException.ThrowIfNull(points);
        bool first = true;
        T previous = default!;
        foreach (T point in points)
        {
            if (!first)
            {
                ArgumentNullException.ThrowIfNull(paring);
                yield return paring(point, previous);
            }
            first = false;
            previous = point;
        }
    }

    /// <summary>The input rotated left by <paramref name="count"/>; a count at or past the length keeps the order.</summary>
    public static IEnumerable<T> SendToBack<T>(this IEnumerable<T> ie, int count)
    {
        ArgumentNullException.ThrowIfNull(ie);
        var held = new List<T>();
        int passed = 0;
        foreach (T item in ie)
        {
            if (passed++ < count) held.Add(item);
            else yield return item;
        }
        foreach (T item in held) yield return item;
    }

    /// <summary>
    /// Consecutive chunks of up to <paramref name="every"/> elements (at least 1). The chunks share one
    /// cursor over the input: read each before asking for the next; an unread rest is skipped.
    /// </summary>
    public static IEnumerable<IEnumerable<T>> SplitEvery<T>(this IEnumerable<T> l, int every)
    {
        int size = Math.Max(every, 1);
        return Split(l, chunk => chunk.Taken < size, _ => false);
    }

    /// <summary>
    /// Consecutive chunks, a new one beginning at each element (but the first) for which
    /// <paramref name="where"/> holds. The chunks share one cursor: read each before asking for the next.
    /// </summary>
    public static IEnumerable<IEnumerable<T>> SplitWhere<T>(this IEnumerable<T> l, Func<T, bool> where) =>
        Split(l, _ => true, item =>
        {
            ArgumentNullException.ThrowIfNull(where);
            return where(item);
        });

    private static IEnumerable<IEnumerable<T>> Split<T>(IEnumerable<T> l, Func<SplitChunk<T>, bool> mayGrow, Func<T, bool> startsNext)
    {
        ArgumentNullException.ThrowIfNull(l);
        using var cursor = new SplitCursor<T>(l.GetEnumerator());
        while (!cursor.Ended)
        {
            var chunk = new SplitChunk<T>(cursor, mayGrow, startsNext);
            yield return chunk;
            // A chunk left unread (or half read) still ends where it would have, so the next one starts fresh.
            chunk.SkipRest();
        }
    }

    /// <summary>The cursor all chunks of one split share; it starts on the first element.</summary>
    private sealed class SplitCursor<T> : IDisposable
    {
        private readonly IEnumerator<T> _source;

        public SplitCursor(IEnumerator<T> source)
        {
            _source = source;
            Advance();
        }

        public bool Ended { get; private set; }

        public T Current => _source.Current;

        public bool Advance()
        {
            if (!_source.MoveNext()) Ended = true;
            return !Ended;
        }

        public void Dispose() => _source.Dispose();
    }

    /// <summary>One chunk: a run of the shared cursor that remembers how far it got.</summary>
    private sealed class SplitChunk<T>(SplitCursor<T> cursor, Func<SplitChunk<T>, bool> mayGrow, Func<T, bool> startsNext)
        : IEnumerable<T>
    {
        private bool _finished;

        public int Taken { get; private set; }

        public bool TryNext(out T item)
        {
            item = default!;
            if (_finished) return false;
            // Past the first element the cursor moves on before the chunk decides it is over, so the
            // next chunk starts on the element after this one.
            if (Taken > 0 && (!cursor.Advance() || !mayGrow(this) || startsNext(cursor.Current)))
            {
                _finished = true;
                return false;
            }
            Taken++;
            item = cursor.Current;
            return true;
        }

        public void SkipRest()
        {
            while (TryNext(out _)) { }
        }

        public IEnumerator<T> GetEnumerator()
        {
            while (TryNext(out T item)) yield return item;
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
