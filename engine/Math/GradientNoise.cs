namespace Velocrant.Engine;

/// <summary>
/// 2D lattice gradient noise with quintic fade. The permutation comes from a fixed-seed shuffle,
/// so every run and machine sees the same field.
/// </summary>
internal static class GradientNoise
{
    private static readonly byte[] Permutation = BuildPermutation();

    public static float Sample(float x, float y)
    {
        float fx = MathF.Floor(x);
        float fy = MathF.Floor(y);
        int xi = (int)(long)fx & 255;
        int yi = (int)(long)fy & 255;
        float dx = x - fx;
        float dy = y - fy;
        float u = Fade(dx);
        float v = Fade(dy);

        int a = Permutation[xi] + yi;
        int b = Permutation[xi + 1] + yi;
        float bottom = Lerp(Gradient(Permutation[a], dx, dy), Gradient(Permutation[b], dx - 1f, dy), u);
        float top = Lerp(Gradient(Permutation[a + 1], dx, dy - 1f), Gradient(Permutation[b + 1], dx - 1f, dy - 1f), u);
        // The raw field lies in [-1, 1] with these gradients.
        return (Lerp(bottom, top, v) + 1f) * 0.5f;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // Eight directions: the four diagonals and the four axes.
    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    // 512 entries (the 256-permutation twice) so lattice lookups never wrap.
    private static byte[] BuildPermutation()
    {
        var table = new byte[512];
        for (int i = 0; i < 256; i++) table[i] = (byte)i;
        uint state = 0x9E3779B9u;
        for (int i = 255; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            int j = (int)(state % (uint)(i + 1));
            (table[i], table[j]) = (table[j], table[i]);
        }
        Array.Copy(table, 0, table, 256, 256);
        return table;
    }
}
