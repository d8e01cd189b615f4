using _Velocrant.Scripts;
using Kelvaris.Core.Runtime.Singleton;

/// <summary>
/// Plays effects and music by name through two sources. Whether each is on is only the source's volume, so it
/// lasts as long as this object and is never stored.
/// </summary>
public class AudioManager : SerializedSingleton<AudioManager>
{
    private const float OffVolume = 0.01f;

    public Dictionary<SoundName, AudioClip> sfx_sounds = [];
    public Dictionary<MusicType, AudioClip> sfx_musics = [];
    public AudioSource? musicSource;
    public AudioSource? sfxSource;
    public EngineObject? soundMixer;

    protected override void Init()
    {
    }

    public void PlaySfx(SoundName soundName, bool isloop)
    {
        if (sfxSource == null || !sfx_sounds.TryGetValue(soundName, out AudioClip? clip) || clip == null) return;
        sfxSource.loop = isloop;
        sfxSource.PlayOneShot(clip);
    }

    public void PlayMusic(MusicType musicType)
    {
        if (musicSource == null || !sfx_musics.TryGetValue(musicType, out AudioClip? clip) || clip == null) return;
        musicSource.clip = clip;
        musicSource.loop = true;
        musicSource.Play();
    }

    public void PlayMusicRandom() => PlayMusic((MusicType)Random.Range(1, 6));

    public void ToggleMusic() => Toggle(musicSource);

    public void ToggleSfx() => Toggle(sfxSource);

    public bool IsMusicOn() => IsOn(musicSource);

    public bool IsSfxOn() => IsOn(sfxSource);

    private static void Toggle(AudioSource? source)
    {
        if (source == null) return;
        source.volume = source.volume > OffVolume ? 0f : 1f;
    }

    private static bool IsOn(AudioSource? source) => source != null && source.volume > OffVolume;
}
