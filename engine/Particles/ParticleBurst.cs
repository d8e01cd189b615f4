namespace Velocrant.Engine;

/// <summary><see cref="count"/> particles at once at <see cref="time"/> seconds of each loop, repeated <see cref="cycles"/> times every <see cref="repeatInterval"/> seconds.</summary>
[Serializable]
public struct ParticleBurst
{
    public float time;
    public int count;
    public int cycles;
    public float repeatInterval;

    public ParticleBurst(float time, int count, int cycles = 1, float repeatInterval = 0.01f)
    {
        this.time = time;
        this.count = count;
        this.cycles = cycles;
        this.repeatInterval = repeatInterval;
    }
}
