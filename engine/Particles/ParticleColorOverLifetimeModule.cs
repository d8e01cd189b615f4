namespace Velocrant.Engine;

/// <summary>A colour each particle's start colour is multiplied by, over its life from birth (0) to death (1).</summary>
[Serializable]
public sealed class ParticleColorOverLifetimeModule
{
    public bool enabled;
    public Gradient color = new();
}
