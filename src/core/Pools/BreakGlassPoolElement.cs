namespace Quorvanta.Pool;

/// <summary>Glass shards: played with a <see cref="GlassConfig"/>, its particles restart in the glass's colour.</summary>
public class BreakGlassPoolElement : ParticlePoolElement
{
    public override void Play(object? data, Action? callBack)
    {
        base.Play(data, callBack);
        var config = (GlassConfig)data!;
        foreach (ParticleSystem system in particle)
        {
            system.main.startColor = config.MainColor;
            system.Play();
        }
    }
}
