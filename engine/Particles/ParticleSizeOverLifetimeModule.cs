namespace Velocrant.Engine;

/// <summary>A factor each particle's start size is multiplied by, over its life from birth (0) to death (1).</summary>
[Serializable]
public sealed class ParticleSizeOverLifetimeModule
{
    public bool enabled;
    public AnimationCurve size = AnimationCurve.Linear(0f, 1f, 1f, 1f);
}
