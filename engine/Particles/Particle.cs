namespace Velocrant.Engine;

/// <summary>
/// One live particle. Position and velocity are in the system's simulation space (its own transform's space when
/// local). Equality and the hash cover every value, so two reads of the same particle at the same moment match.
/// </summary>
public record struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float startLifetime;
    public float remainingLifetime;
    public float startSize;
    public Color startColor;
    public uint randomSeed;

    /// <summary>How far through its life the particle is, 0 at birth to 1 at death.</summary>
    public readonly float AgeFraction => startLifetime > 0f ? Mathf.Clamp01(1f - remainingLifetime / startLifetime) : 1f;

    /// <summary>The colour now: the start colour times the system's colour over lifetime, when that is on.</summary>
    public readonly Color GetCurrentColor(ParticleSystem system) =>
        system.colorOverLifetime.enabled ? startColor * system.colorOverLifetime.color.Evaluate(AgeFraction) : startColor;

    /// <summary>The size now: the start size times the system's size over lifetime, when that is on.</summary>
    public readonly float GetCurrentSize(ParticleSystem system) =>
        system.sizeOverLifetime.enabled ? startSize * system.sizeOverLifetime.size.Evaluate(AgeFraction) : startSize;
}
