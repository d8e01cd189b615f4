namespace Velocrant.Engine;

/// <summary>
/// Plays clips on its object: one clip of its own (<see cref="Play"/>, looping when asked) and any number of
/// one-shots over it. Sound goes on in real time, whatever the time scale; it stops with the source.
/// </summary>
public sealed class AudioSource : SwitchableComponent
{
    private static readonly List<AudioSource> Playing = new();

    [EditorField] private AudioClip? _clip;
    [EditorField] private bool _loop;
    [EditorField] private float _volume = 1f;
    [EditorField] private float _pitch = 1f;
    [EditorField] private bool _mute;
    [EditorField] private bool _playOnAwake = true;

    private AudioVoice? _main;
    private readonly List<AudioVoice> _shots = new();
    private bool _paused;

    static AudioSource()
    {
        EngineLoop.WorldReset += static () =>
        {
            foreach (AudioSource s in Playing.ToArray()) s.StopAll();
            Playing.Clear();
        };
    }

    /// <summary>The clip <see cref="Play"/> plays; changing it stops the one playing.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            EndMain();
        }
    }

    public bool loop
    {
        get => _loop;
        set => _loop = value;
    }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = Mathf.Clamp01(value);
    }

    /// <summary>Playback speed, which also raises or lowers the sound; at most 3, at least 0.</summary>
    public float pitch
    {
        get => _pitch;
        set => _pitch = Mathf.Clamp(value, 0f, 3f);
    }

    public bool mute
    {
        get => _mute;
        set => _mute = value;
    }

    public bool playOnAwake
    {
        get => _playOnAwake;
        set => _playOnAwake = value;
    }

    /// <summary>True while the clip or a one-shot plays (paused ones count as not playing).</summary>
    public bool isPlaying => !_paused && (_main is { Ended: false } || _shots.Count > 0);

    /// <summary>The clips of the one-shots still sounding, oldest first.</summary>
    public IEnumerable<AudioClip> oneShotClips => _shots.Select(static s => s.Clip);

    /// <summary>Seconds into the clip being played.</summary>
    public float time => (float)(_main?.Position ?? 0d);

    private float HeardVolume => _mute ? 0f : _volume * AudioListener.volume;

    /// <summary>Plays the clip from its start, ending the one that was playing.</summary>
    public void Play()
    {
        if (!CanPlay(_clip)) return;
        EndMain();
        _paused = false;
        _main = new AudioVoice(_clip!, 1f);
        _main.Start(HeardVolume, _pitch);
        Track();
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever plays, at <paramref name="volumeScale"/> of the volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!CanPlay(oneShot)) return;
        var voice = new AudioVoice(oneShot!, Mathf.Clamp01(volumeScale));
        voice.Start(HeardVolume, _pitch);
        _shots.Add(voice);
        Track();
    }

    /// <summary>Ends the clip and every one-shot.</summary>
    public void Stop() => StopAll();

    public void Pause() => _paused = true;

    public void UnPause() => _paused = false;

    /// <summary>A scene with sound opens the output as it wakes, so a run says at its start whether it is heard.</summary>
    internal override void HandleAwake() => AudioDevice.Open();

    internal override void HandleEnable()
    {
        if (_playOnAwake && _clip is not null) Play();
    }

    internal override void HandleDisable() => StopAll();

    internal static void AdvanceAll()
    {
        double step = Time.unscaledDeltaTime;
        for (int i = Playing.Count - 1; i >= 0; i--)
        {
            AudioSource s = Playing[i];
            if (!s.Advance(step)) Playing.RemoveAt(i);
        }
    }

    /// <summary>Moves every voice on; false once nothing plays.</summary>
    private bool Advance(double step)
    {
        bool held = _paused || AudioListener.pause;
        float heard = HeardVolume;
        double seconds = step * _pitch;
        _main?.Advance(seconds, _loop, heard, _pitch, held);
        for (int i = _shots.Count - 1; i >= 0; i--)
        {
            _shots[i].Advance(seconds, false, heard, _pitch, held);
            if (_shots[i].Ended) _shots.RemoveAt(i);
        }
        return _main is { Ended: false } || _shots.Count > 0;
    }

    private bool CanPlay(AudioClip? what)
    {
        if (!IsLive) return false;
        if (what) return true;
        Debug.LogWarning($"The audio source on {name} has no clip to play.", this);
        return false;
    }

    private void Track()
    {
        if (!Playing.Contains(this)) Playing.Add(this);
    }

    private void EndMain()
    {
        _main?.End();
        _main = null;
    }

    private void StopAll()
    {
        EndMain();
        foreach (AudioVoice v in _shots) v.End();
        _shots.Clear();
        _paused = false;
    }
}
