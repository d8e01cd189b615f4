namespace Velocrant.Engine.Tests.Audio;

public class AudioTests : EngineTest
{
    private const float Step = 0.1f;

    private static AudioClip Tone(float seconds, int frequency = 1000, int channels = 1)
    {
        var data = new float[(int)(seconds * frequency) * channels];
        for (int i = 0; i < data.Length; i++) data[i] = MathF.Sin(i * 0.1f) * 0.5f;
        return AudioClip.FromSamples("tone", data, channels, frequency)!;
    }

    private static AudioSource Source(AudioClip? clip = null, bool playOnAwake = false)
    {
        var go = new GameObject("speaker");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.playOnAwake = playOnAwake;
        go.SetActive(true);
        return source;
    }

    [Fact]
    public void A_headless_run_opens_no_device_and_says_so_once()
    {
        AudioDevice.Close();
        using (var log = new LogCapture())
        {
            AudioSource source = Source(Tone(0.5f));
            source.Play();
            source.PlayOneShot(Tone(0.2f));
            Source(Tone(0.3f)).Play();
            Assert.Equal(new[] { (AudioDevice.HeadlessMessage, LogType.Log) }, log.Lines);
        }

        Assert.False(AudioDevice.IsAvailable);
    }

    [Fact]
    public void A_silent_clip_still_plays_for_its_length_in_real_time()
    {
        AudioSource source = Source(Tone(0.5f));
        Time.timeScale = 0f;

        source.Play();
        EngineLoop.RunFrames(4, Step);
        Assert.True(source.isPlaying);
        Assert.Equal(0.4f, source.time, 4);
        EngineLoop.RunFrames(2, Step);

        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Looping_pitch_pause_and_stop_steer_the_playback()
    {
        AudioSource source = Source(Tone(0.5f));
        source.loop = true;
        source.pitch = 2f;
        source.Play();

        EngineLoop.RunFrames(4, Step);
        Assert.True(source.isPlaying);
        Assert.Equal(0.3f, source.time, 3);

        source.Pause();
        EngineLoop.RunFrames(3, Step);
        Assert.False(source.isPlaying);
        Assert.Equal(0.3f, source.time, 3);
        source.UnPause();
        Assert.True(source.isPlaying);

        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void One_shots_play_over_the_clip_and_keep_the_source_playing_until_they_end()
    {
        AudioSource source = Source();
        source.PlayOneShot(Tone(0.3f));
        source.PlayOneShot(Tone(0.1f), 0.5f);

        EngineLoop.RunFrames(2, Step);
        Assert.True(source.isPlaying);
        EngineLoop.RunFrames(2, Step);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_with_the_object_and_disabling_stops_it()
    {
        AudioSource source = Source(Tone(2f), playOnAwake: true);
        Assert.True(source.isPlaying);

        source.enabled = false;

        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Playing_without_a_clip_warns_and_does_nothing()
    {
        AudioSource source = Source();
        source.Play();
        source.PlayOneShot(null);
        Assert.False(source.isPlaying);
    }

    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 16)]
    [InlineData(1, 24)]
    [InlineData(2, 32)]
    public void A_pcm_wav_reads_back_its_samples(int channels, int bits)
    {
        float[] samples = [0f, 0.5f, -0.5f, 0.25f];
        byte[] wav = Wav(channels, bits, format: 1, samples);

        AudioClip clip = AudioClip.FromWav("beep", wav)!;

        Assert.Equal(channels, clip.channels);
        Assert.Equal(8000, clip.frequency);
        Assert.Equal(samples.Length / channels, clip.samples);
        var read = new float[samples.Length];
        Assert.True(clip.GetData(read, 0));
        for (int i = 0; i < samples.Length; i++) Assert.InRange(read[i], samples[i] - 0.01f, samples[i] + 0.01f);
    }

    [Fact]
    public void A_float_wav_reads_exactly()
    {
        AudioClip clip = AudioClip.FromWav("f", Wav(1, 32, format: 3, [0.125f, -1f]))!;
        var read = new float[2];
        clip.GetData(read, 0);
        Assert.Equal(new[] { 0.125f, -1f }, read);
        Assert.Equal(2f / 8000f, clip.length);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    public void Bad_wav_data_is_reported_and_gives_no_clip(byte[] bytes)
    {
        Assert.Null(AudioClip.FromWav("bad", bytes));
        Assert.Single(Errors);
    }

    [Fact]
    public void Bad_samples_are_reported_and_give_no_clip()
    {
        Assert.Null(AudioClip.FromSamples("odd", new float[3], 2, 44100));
        Assert.Null(AudioClip.FromSamples("none", new float[2], 1, 0));
        Assert.Equal(2, Errors.Count);
    }

    private static byte[] Wav(int channels, int bits, ushort format, float[] samples)
    {
        using var body = new MemoryStream();
        using var w = new BinaryWriter(body);
        foreach (float s in samples)
        {
            switch (format == 3 ? 0 : bits)
            {
                case 0: w.Write(s); break;
                case 8: w.Write((byte)(s * 127 + 128)); break;
                case 16: w.Write((short)(s * 32767)); break;
                case 24:
                    int v = (int)(s * 8388607);
                    w.Write((byte)v); w.Write((byte)(v >> 8)); w.Write((byte)(v >> 16));
                    break;
                default: w.Write((int)(s * int.MaxValue)); break;
            }
        }
        byte[] data = body.ToArray();
        using var file = new MemoryStream();
        using var f = new BinaryWriter(file);
        f.Write("RIFF"u8.ToArray()); f.Write(36 + data.Length); f.Write("WAVE"u8.ToArray());
        f.Write("fmt "u8.ToArray()); f.Write(16); f.Write(format); f.Write((short)channels); f.Write(8000);
        f.Write(8000 * channels * bits / 8); f.Write((short)(channels * bits / 8)); f.Write((short)bits);
        f.Write("data"u8.ToArray()); f.Write(data.Length); f.Write(data);
        return file.ToArray();
    }
}
