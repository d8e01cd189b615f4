using Raylib_cs;

namespace Velocrant.Engine;

/// <summary>
/// One playing sound: its place in the clip, kept in real time by the engine (so a silent run knows when sounds end
/// just as an audible one does), and its device voice when there is a device.
/// </summary>
internal sealed class AudioVoice(AudioClip clip, float volumeScale)
{
    private Sound? _device;

    public AudioClip Clip { get; } = clip;

    public float VolumeScale { get; } = volumeScale;

    public double Position { get; set; }

    public bool Ended { get; private set; }

    public void Start(float volume, float pitch) => _device = AudioDevice.StartVoice(Clip, volume * VolumeScale, pitch);

    /// <summary>Moves on by <paramref name="seconds"/> of clip time; a looping voice starts over at the end, another ends there.</summary>
    public void Advance(double seconds, bool loop, float volume, float pitch, bool paused)
    {
        if (Ended) return;
        if (_device is Sound d) AudioDevice.Adjust(d, volume * VolumeScale, pitch, paused);
        if (paused) return;
        Position += seconds;
        double length = Clip.length;
        if (Position < length) return;
        if (loop && length > 0d)
        {
            Position %= length;
            if (_device is Sound again) AudioDevice.Rewind(again);
            return;
        }
        End();
    }

    public void End()
    {
        if (Ended) return;
        Ended = true;
        if (_device is Sound d) AudioDevice.EndVoice(d);
        _device = null;
    }
}
