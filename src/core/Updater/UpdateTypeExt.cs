namespace Quorvanta;

public static class UpdateTypeExt
{
    public static bool IsAll(this UpdateType prop) =>
        (int)prop == -1 || (prop & (UpdateType.Normal | UpdateType.Late | UpdateType.Fixed)) != 0;

    public static bool Contains(this UpdateType prop, UpdateType prop2) => (prop & prop2) != 0;

    /// <summary>The tweening update moment: 0 normal, 1 late, 2 physics step.</summary>
    public static int GetTweenUpdateType(this UpdateType updateType) => updateType switch
    {
        UpdateType.Fixed => 2,
        UpdateType.Late => 1,
        _ => 0,
    };
}
