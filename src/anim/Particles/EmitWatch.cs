namespace Quorvanta;

/// <summary>
/// Finds the particle a system gave birth to since the last look by reading its newest particle only: a new one is
/// there when the count changed, the newest differs (by its hash) from the one last reported, and it was born within
/// the last frame.
/// </summary>
internal sealed class EmitWatch
{
    /// <summary>Shared by every watch: looks happen one at a time on the main thread.</summary>
    private static readonly Particle[] Newest = new Particle[1];

    private int _count;
    private int _lastReported = default(Particle).GetHashCode();

    public EmitWatch(ParticleSystem ps) => _count = ps.particleCount;

    public bool TryTakeBorn(ParticleSystem ps, float frameTime, out Particle born)
    {
        born = default;
        int n = ps.particleCount;
        bool found = false;
        if (ps.GetParticles(Newest, 1, n - 1) == 1)
        {
            Particle newest = Newest[0];
            int hash = newest.GetHashCode();
            if (n != _count && hash != _lastReported && newest.remainingLifetime >= newest.startLifetime - frameTime)
            {
                (born, _lastReported, found) = (newest, hash, true);
            }
        }
        _count = n;
        return found;
    }
}
