using System.Runtime.InteropServices;

namespace Velocrant.Engine;

/// <summary>
/// A fixed-length block of unmanaged memory read and written by index, outside the garbage-collected heap.
/// The owner disposes it; reading a disposed buffer or past its end throws.
/// </summary>
public sealed unsafe class NativeBuffer<T> : IDisposable
    where T : unmanaged
{
    private T* _data;

    /// <summary>A zeroed buffer of <paramref name="length"/> elements.</summary>
    public NativeBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        _data = (T*)NativeMemory.AllocZeroed((nuint)Math.Max(length, 1), (nuint)sizeof(T));
    }

    /// <summary>A buffer holding a copy of <paramref name="source"/>.</summary>
    public NativeBuffer(ReadOnlySpan<T> source) : this(source.Length) => source.CopyTo(AsSpan());

    public int Length { get; }

    public bool IsCreated => _data != null;

    public ref T this[int index]
    {
        get
        {
            ObjectDisposedException.ThrowIf(_data == null, this);
            if ((uint)index >= (uint)Length) throw new IndexOutOfRangeException($"Index {index} is outside a buffer of length {Length}.");
            return ref _data[index];
        }
    }

    public Span<T> AsSpan()
    {
        ObjectDisposedException.ThrowIf(_data == null, this);
        return new Span<T>(_data, Length);
    }

    public T[] ToArray() => AsSpan().ToArray();

    public void Dispose()
    {
        if (_data == null) return;
        NativeMemory.Free(_data);
        _data = null;
        GC.SuppressFinalize(this);
    }

    ~NativeBuffer()
    {
        if (_data != null) NativeMemory.Free(_data);
    }
}
