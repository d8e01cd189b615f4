namespace Velocrant.Engine;

/// <summary>The main settings of a particle system: its length and looping, and each particle's start values.</summary>
[Serializable]
public sealed class ParticleMainModule
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;
    public bool loop = true;
    public float startDelay;
    public ParticleRange startLifetime = 5f;
    public ParticleRange startSpeed = 5f;
    public ParticleRange startSize = 1f;
    public Color startColor = Color.white;

    /// <summary>Share of the world's gravity (9.81 down) that pulls on the particles.</summary>
    public float gravityModifier;
    public ParticleSpace simulationSpace = ParticleSpace.Local;
    public float simulationSpeed = 1f;
    public bool useUnscaledTime;
    public int maxParticles = 1000;
    public bool playOnAwake = true;
    public ParticleStopAction stopAction = ParticleStopAction.None;
}
