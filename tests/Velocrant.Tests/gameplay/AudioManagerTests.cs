using _Velocrant.Scripts;

namespace Velocrant.Tests.Gameplay;

public sealed class AudioManagerTests : GameplayTest
{
    private readonly AudioManager _audio;
    private readonly AudioClip _click = Clip("click");
    private readonly AudioClip _tune = Clip("tune");
    private readonly AudioClip _run = Clip("run");

    public AudioManagerTests()
    {
        var host = new GameObject("Audio");
        _audio = host.AddComponent<AudioManager>();
        _audio.musicSource = new GameObject("Music").AddComponent<AudioSource>();
        _audio.sfxSource = new GameObject("Sfx").AddComponent<AudioSource>();
        _audio.sfx_sounds[SoundName.SfxClickButton] = _click;
        _audio.sfx_musics[MusicType.Default] = _tune;
        _audio.sfx_musics[MusicType.SpeedRun3] = _run;
    }

    [Fact]
    public void MusicIsReplacedAndLoopsAndATypeWithoutAClipKeepsTheCurrentTrack()
    {
        _audio.PlayMusic(MusicType.Default);
        Assert.Same(_tune, _audio.musicSource!.clip);
        Assert.True(_audio.musicSource.loop);
        Assert.True(_audio.musicSource.isPlaying);

        _audio.PlayMusic(MusicType.SpeedRun3);
        Assert.Same(_run, _audio.musicSource.clip);

        _audio.PlayMusic(MusicType.VavuvOdoz);
        Assert.Same(_run, _audio.musicSource.clip);
        Assert.True(_audio.musicSource.isPlaying);
    }

    [Fact]
    public void ReplayingTheSameTrackStartsItFromTheBeginning()
    {
        _audio.PlayMusic(MusicType.Default);
        EngineLoop.RunFrames(30);
        _audio.PlayMusic(MusicType.Default);
        Assert.Equal(0f, _audio.musicSource!.time);
        Assert.True(_audio.musicSource.isPlaying);
    }

    [Fact]
    public void RandomMusicPicksOneOfTheFiveSpeedRunTracks()
    {
        for (int i = 1; i <= 5; i++) _audio.sfx_musics[(MusicType)i] = Clip("run" + i);
        var picked = new HashSet<AudioClip>();
        for (int i = 0; i < 200; i++)
        {
            _audio.PlayMusicRandom();
            picked.Add(_audio.musicSource!.clip!);
        }
        Assert.Equal(5, picked.Count);
        Assert.DoesNotContain(_tune, picked);
    }

    [Fact]
    public void AnEffectPlaysOnceOverTheSourceAndAMissingOneDoesNothing()
    {
        _audio.PlaySfx(SoundName.SfxClickButton, false);
        Assert.True(_audio.sfxSource!.isPlaying);
        Assert.Null(_audio.sfxSource.clip);
        Assert.False(_audio.sfxSource.loop);

        _audio.sfxSource.Stop();
        _audio.PlaySfx(SoundName.SfxDeath, true);
        Assert.False(_audio.sfxSource.isPlaying);
        Assert.False(_audio.sfxSource.loop);
    }

    [Theory]
    [InlineData(0.6f, 0f, 1f)]
    [InlineData(0.01f, 1f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 1f)]
    public void TogglesSwitchTheVolumeBetweenOffAndFull(float start, float afterOne, float afterTwo)
    {
        _audio.musicSource!.volume = start;
        _audio.sfxSource!.volume = start;
        Assert.Equal(start > 0.01f, _audio.IsMusicOn());

        _audio.ToggleMusic();
        _audio.ToggleSfx();
        Assert.Equal(afterOne, _audio.musicSource.volume);
        Assert.Equal(afterOne, _audio.sfxSource.volume);
        Assert.Equal(afterOne > 0.01f, _audio.IsSfxOn());

        _audio.ToggleMusic();
        Assert.Equal(afterTwo, _audio.musicSource.volume);
    }

    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[44100], 1, 44100)!;
}
