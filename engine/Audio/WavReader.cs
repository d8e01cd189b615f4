using System.Buffers.Binary;

namespace Velocrant.Engine;

/// <summary>Reads the "fmt " and "data" chunks of a RIFF WAVE file into float samples.</summary>
internal static class WavReader
{
    private const ushort Pcm = 1;
    private const ushort Float = 3;
    private const ushort Extensible = 0xFFFE;

    public static bool Read(byte[] bytes, out float[] data, out int channels, out int frequency, out string? problem)
    {
        data = [];
        channels = frequency = 0;
        problem = null;
        ReadOnlySpan<byte> b = bytes ?? [];
        if (b.Length < 12 || !b[..4].SequenceEqual("RIFF"u8) || !b.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            problem = "it is not a RIFF WAVE file";
            return false;
        }
        ushort format = 0, bits = 0;
        ReadOnlySpan<byte> samples = default;
        bool haveFormat = false, haveData = false;
        for (int at = 12; at + 8 <= b.Length;)
        {
            ReadOnlySpan<byte> id = b.Slice(at, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(b.Slice(at + 4, 4));
            int body = at + 8;
            int length = (int)Math.Min(size, b.Length - body);
            if (id.SequenceEqual("fmt "u8) && length >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(body + 2, 2));
                frequency = (int)BinaryPrimitives.ReadUInt32LittleEndian(b.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(body + 14, 2));
                if (format == Extensible && length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(body + 24, 2));
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                samples = b.Slice(body, length);
                haveData = true;
            }
            at = body + (int)Math.Min(size + (size & 1), int.MaxValue - body);
        }
        if (!haveFormat || !haveData) problem = "it lacks a format or a data chunk";
        else if (channels < 1 || frequency < 1) problem = "its channel count or rate is 0";
        else if (!(format == Pcm && bits is 8 or 16 or 24 or 32) && !(format == Float && bits == 32)) problem = $"format {format} with {bits} bits is not supported";
        if (problem is not null) return false;
        int width = bits / 8;
        int count = samples.Length / width / channels * channels;
        data = new float[count];
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> s = samples.Slice(i * width, width);
            data[i] = format == Float ? BinaryPrimitives.ReadSingleLittleEndian(s) : bits switch
            {
                8 => (s[0] - 128) / 128f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                24 => ((s[2] << 24) | (s[1] << 16) | (s[0] << 8)) / 2147483648f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return true;
    }
}
