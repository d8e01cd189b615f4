/// <summary>Random keys for the secured values, drawn from the engine's generator.</summary>
internal static class SecuredKeys
{
    /// <summary>Each byte, low to high, is a uniform value in [0, 1] times 255, truncated.</summary>
    public static long RandomBytes(int count)
    {
        long key = 0;
        for (int i = 0; i < count; i++) key += (long)(Random.value * 255f) << (8 * i);
        return key;
    }
}
