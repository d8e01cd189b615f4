namespace Core.Data;

/// <summary>Stored forms of bools (1 or 0) and date-times (their tick count).</summary>
public static class DataConverter
{
    public static int Serialize(bool value) => value ? 1 : 0;

    public static bool Deserialize(int value) => value != 0;

    public static long Serialize(DateTime value) => value.Ticks;

    public static DateTime Deserialize(long ticks) => new(ticks);
}
