namespace Velocrant.Engine.Tests.Core;

public class NativeBufferTests
{
    [Fact]
    public void Holds_a_copy_read_and_written_by_index()
    {
        int[] source = [3, 1, 4];
        using var buffer = new NativeBuffer<int>(source);
        source[0] = 9;
        buffer[1] = 7;

        Assert.Equal(3, buffer.Length);
        Assert.Equal([3, 7, 4], buffer.ToArray());
        Assert.Equal([0, 0], new NativeBuffer<int>(2).ToArray());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Reading_past_either_end_throws(int index)
    {
        using var buffer = new NativeBuffer<int>(3);
        Assert.Throws<IndexOutOfRangeException>(() => buffer[index]);
    }

    [Fact]
    public void A_disposed_buffer_is_no_longer_created_and_cannot_be_read()
    {
        var buffer = new NativeBuffer<float>(1);
        buffer.Dispose();
        buffer.Dispose();
        Assert.False(buffer.IsCreated);
        Assert.Throws<ObjectDisposedException>(() => buffer[0]);
    }
}
