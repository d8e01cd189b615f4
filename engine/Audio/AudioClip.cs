namespace Velocrant.Engine;

/// <summary>
/// Sound as samples in memory: floats from -1 to 1, channels interleaved, at <see cref="frequency"/> frames per
/// second. Made from samples (content generates its sounds) or read from a WAV file.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private float[] _data;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        this.name = name;
        _data = data;
        this.channels = channels;
        this.frequency = frequency;
    }

    public int channels { get; }

    public int frequency { get; }

    /// <summary>Frames (one sample per channel) in the clip.</summary>
    public int samples => _data.Length / channels;

    public float length => (float)samples / frequency;

    internal float[] Data => _data;

    /// <summary>Where the audio device keeps its copy of the clip, once it made one.</summary>
    internal object? DeviceSound { get; set; }

    /// <summary>A clip of <paramref name="data"/> (copied); null with a logged error for bad channel counts, rates or lengths.</summary>
    public static AudioClip? FromSamples(string name, float[] data, int channels, int frequency)
    {
        if (data is null || channels < 1 || frequency < 1 || data.Length % channels != 0)
        {
            Debug.LogError($"The audio clip {name} needs samples for whole frames, at least one channel and a rate above 0.");
            return null;
        }
        return new AudioClip(name ?? "", (float[])data.Clone(), channels, frequency);
    }

    /// <summary>Reads a WAV file (PCM of 8, 16, 24 or 32 bits, or 32-bit float); null with a logged error when it cannot.</summary>
    public static AudioClip? FromWav(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"The WAV file {path} could not be read: {e.Message}");
            return null;
        }
        return FromWav(Path.GetFileNameWithoutExtension(path), bytes);
    }

    public static AudioClip? FromWav(string name, byte[] bytes)
    {
        if (WavReader.Read(bytes, out float[] data, out int channels, out int frequency, out string? problem)) return new AudioClip(name, data, channels, frequency);
        Debug.LogError($"The WAV data of {name} is not usable: {problem}");
        return null;
    }

    /// <summary>Copies samples from frame <paramref name="offsetSamples"/> into <paramref name="data"/>; false when out of range.</summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        if (data is null || offsetSamples < 0 || offsetSamples > samples) return false;
        int start = offsetSamples * channels;
        int n = Math.Min(data.Length, _data.Length - start);
        Array.Copy(_data, start, data, 0, n);
        return true;
    }

    /// <summary>Replaces samples from frame <paramref name="offsetSamples"/> on; a device copy is made again when next played.</summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        if (data is null || offsetSamples < 0 || offsetSamples * channels + data.Length > _data.Length) return false;
        Array.Copy(data, 0, _data, offsetSamples * channels, data.Length);
        AudioDevice.Forget(this);
        return true;
    }

    internal override void DestroyCore()
    {
        AudioDevice.Forget(this);
        base.DestroyCore();
    }
}
