using Raylib_cs;

namespace Velocrant.Engine;

/// <summary>
/// The sound output. It is opened once, when sound is first needed: a window run opens the machine's audio
/// device through the native library; a headless run opens none. Without a device everything plays silently
/// (sources still keep time), and that is said once in the log; nothing here throws.
/// </summary>
public static unsafe class AudioDevice
{
    public const string HeadlessMessage = "Headless run: no audio device is opened, sound is silent.";
    public const string UnavailableMessage = "No audio device could be opened: sound is silent.";

    private static readonly List<AudioClip> Loaded = new();
    private static bool _tried;

    /// <summary>True once a device is open and sound is heard.</summary>
    public static bool IsAvailable { get; private set; }

    /// <summary>Opens the device on the first call (later calls answer the same); false when sound is silent.</summary>
    public static bool Open()
    {
        if (_tried) return IsAvailable;
        _tried = true;
        if (EngineLoop.Headless)
        {
            Debug.Log(HeadlessMessage);
            return false;
        }
        AlsaMessages.Silence();
        // The native library's own lines about a missing device would repeat what the one line below says.
        RaylibLog.Hold();
        IsAvailable = Guard(static () =>
        {
            Raylib.InitAudioDevice();
            return (bool)Raylib.IsAudioDeviceReady();
        });
        RaylibLog.Release(log: IsAvailable);
        if (!IsAvailable) Debug.Log(UnavailableMessage);
        return IsAvailable;
    }

    /// <summary>Closes the device and frees the clips' copies; the next use opens it again.</summary>
    public static void Close()
    {
        foreach (AudioClip clip in Loaded.ToArray()) Forget(clip);
        if (IsAvailable) Guard(static () =>
        {
            Raylib.CloseAudioDevice();
            return true;
        });
        IsAvailable = false;
        _tried = false;
    }

    /// <summary>Starts a device voice of the clip; null when silent.</summary>
    internal static Sound? StartVoice(AudioClip clip, float volume, float pitch)
    {
        if (!Open() || DeviceSound(clip) is not Sound sound) return null;
        Sound? voice = null;
        Guard(() =>
        {
            Sound alias = Raylib.LoadSoundAlias(sound);
            Raylib.SetSoundVolume(alias, volume);
            Raylib.SetSoundPitch(alias, Math.Max(pitch, 0.01f));
            Raylib.PlaySound(alias);
            voice = alias;
            return true;
        });
        return voice;
    }

    internal static void Adjust(Sound voice, float volume, float pitch, bool paused) => Guard(() =>
    {
        Raylib.SetSoundVolume(voice, volume);
        Raylib.SetSoundPitch(voice, Math.Max(pitch, 0.01f));
        bool playing = Raylib.IsSoundPlaying(voice);
        if (paused && playing) Raylib.PauseSound(voice);
        else if (!paused && !playing) Raylib.ResumeSound(voice);
        return true;
    });

    internal static void Rewind(Sound voice) => Guard(() =>
    {
        Raylib.StopSound(voice);
        Raylib.PlaySound(voice);
        return true;
    });

    internal static void EndVoice(Sound voice) => Guard(() =>
    {
        Raylib.StopSound(voice);
        Raylib.UnloadSoundAlias(voice);
        return true;
    });

    /// <summary>Drops the device's copy of a clip (changed or destroyed).</summary>
    internal static void Forget(AudioClip clip)
    {
        if (clip.DeviceSound is not Sound sound) return;
        clip.DeviceSound = null;
        Loaded.Remove(clip);
        if (IsAvailable) Guard(() =>
        {
            Raylib.UnloadSound(sound);
            return true;
        });
    }

    private static Sound? DeviceSound(AudioClip clip)
    {
        if (clip.DeviceSound is Sound existing) return existing;
        Sound? made = null;
        Guard(() =>
        {
            fixed (float* samples = clip.Data)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.samples,
                    SampleRate = (uint)clip.frequency,
                    SampleSize = 32,
                    Channels = (uint)clip.channels,
                    Data = samples,
                };
                made = Raylib.LoadSoundFromWave(wave);
            }
            return true;
        });
        if (made is Sound sound)
        {
            clip.DeviceSound = sound;
            Loaded.Add(clip);
        }
        return made;
    }

    /// <summary>A native call that fails (a missing library, a broken device) is logged and leaves sound silent from then on.</summary>
    private static bool Guard(Func<bool> call)
    {
        try
        {
            return call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or TypeInitializationException or InvalidOperationException)
        {
            Debug.LogWarning($"The audio device failed ({e.GetType().Name}): {e.Message}");
            IsAvailable = false;
            return false;
        }
    }
}
