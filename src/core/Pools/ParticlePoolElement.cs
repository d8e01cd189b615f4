namespace Quorvanta.Pool;

/// <summary>A pooled effect: playing starts its particle systems, releasing stops them.</summary>
public class ParticlePoolElement : PrefabPoolElement
{
    public ParticleSystem[] particle = [];

    public override void Play(object? data, Action? callBack)
    {
        foreach (ParticleSystem system in particle) system.Play();
    }

    public override void Release()
    {
        base.Release();
        foreach (ParticleSystem system in particle) system.Stop();
    }
}
