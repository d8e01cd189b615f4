using System.Numerics;

namespace Velocrant.Engine;

/// <summary>
/// A snapshot of the global generator (<see cref="Random.state"/>): restoring it replays the same draws.
/// The generator is xoshiro128**, seeded through SplitMix64.
/// </summary>
public struct RandomState : IEquatable<RandomState>
{
    private uint _s0, _s1, _s2, _s3;

    /// <summary>A default (all-zero) state would only ever draw zeros.</summary>
    internal readonly bool IsUsable => (_s0 | _s1 | _s2 | _s3) != 0;

    internal static RandomState FromSeed(int seed)
    {
        ulong mix = (ulong)(uint)seed;
        ulong first = SplitMix(ref mix), second = SplitMix(ref mix);
        return new RandomState { _s0 = (uint)first, _s1 = (uint)(first >> 32), _s2 = (uint)second, _s3 = (uint)(second >> 32) | 1u };
    }

    internal uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5u, 7) * 9u;
        uint shifted = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= shifted;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>Uniform in [0, bound) without modulo bias.</summary>
    internal uint NextBelow(uint bound)
    {
        ulong product = (ulong)NextUInt() * bound;
        uint low = (uint)product;
        if (low < bound)
        {
            uint threshold = (0u - bound) % bound;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * bound;
                low = (uint)product;
            }
        }
        return (uint)(product >> 32);
    }

    public readonly bool Equals(RandomState other) => _s0 == other._s0 && _s1 == other._s1 && _s2 == other._s2 && _s3 == other._s3;

    public override readonly bool Equals(object? obj) => obj is RandomState other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(_s0, _s1, _s2, _s3);

    public static bool operator ==(RandomState a, RandomState b) => a.Equals(b);

    public static bool operator !=(RandomState a, RandomState b) => !a.Equals(b);

    private static ulong SplitMix(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15ul;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return z ^ (z >> 31);
    }
}
