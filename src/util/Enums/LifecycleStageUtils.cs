namespace Quorvanta;

public static class LifecycleStageUtils
{
    private const LifecycleStage EveryStage = (LifecycleStage)2046;

    /// <summary>True for -1 or for any set that holds a stage from Create to Destroy.</summary>
    public static bool IsAll(this LifecycleStage prop) => (int)prop == -1 || (prop & EveryStage) != 0;

    /// <summary>True when the two sets share a stage.</summary>
    public static bool Contains(this LifecycleStage prop, LifecycleStage prop2) => (prop & prop2) != 0;
}
