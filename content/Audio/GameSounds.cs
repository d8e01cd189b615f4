using _Velocrant.Scripts;

namespace Velocrant.Content.Audio;

/// <summary>Synthesised clips: a short tone sweep per effect and a simple looping arpeggio per tune.</summary>
public static class GameSounds
{
    public static Dictionary<SoundName, AudioClip> Effects(int rate)
    {
        var clips = new Dictionary<SoundName, AudioClip>();
        foreach (SoundName sound in Enum.GetValues<SoundName>())
        {
            int n = (int)sound;
            float from = 300f + 70f * n;
            float to = n % 2 == 0 ? from * 1.8f : from * 0.55f;
            clips[sound] = Sweep(sound.ToString(), rate, from, to, 0.12f + 0.02f * (n % 4));
        }
        return clips;
    }

    public static Dictionary<MusicType, AudioClip> Music(int rate)
    {
        var clips = new Dictionary<MusicType, AudioClip>();
        foreach (MusicType music in Enum.GetValues<MusicType>())
        {
            int n = (int)music;
            clips[music] = Tune(music.ToString(), rate, 196f * MathF.Pow(2f, n / 12f), 0.22f - 0.01f * n);
        }
        return clips;
    }

    private static AudioClip Sweep(string name, int rate, float from, float to, float seconds)
    {
        var data = new float[(int)(rate * seconds)];
        double phase = 0;
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)data.Length;
            phase += 2 * Math.PI * (from + (to - from) * t) / rate;
            data[i] = 0.4f * (1f - t) * MathF.Sin((float)phase);
        }
        return AudioClip.FromSamples(name, data, 1, rate)!;
    }

    // Root, third, fifth and octave, four bars; whole notes so the loop point falls on a note edge.
    private static AudioClip Tune(string name, int rate, float root, float noteSeconds)
    {
        float[] steps = [1f, 1.26f, 1.5f, 2f, 1.5f, 1.26f, 1f, 0.75f];
        int noteLength = (int)(rate * noteSeconds);
        var data = new float[noteLength * steps.Length * 4];
        for (int i = 0; i < data.Length; i++)
        {
            int note = i / noteLength % steps.Length;
            float local = i % noteLength / (float)noteLength;
            float envelope = MathF.Min(1f, local * 20f) * (1f - local);
            data[i] = 0.18f * envelope * MathF.Sin(2f * MathF.PI * root * steps[note] * i / rate);
        }
        return AudioClip.FromSamples(name, data, 1, rate)!;
    }
}
