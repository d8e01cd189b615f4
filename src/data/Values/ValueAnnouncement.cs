namespace Quorvanta.DataArchitecture;

/// <summary>The first steps every scene and asset value announces in: code subscribers, all data channels, the given value 0.</summary>
public static class ValueAnnouncement
{
    public static void Notify(Action? subscribers, IDataHolder holder)
    {
        subscribers?.Invoke();
        IDataHolderUtils.InvokeDataChangedAll(holder);
        if (holder is IValuesGiver giver) giver.OnGivingValueChanged?.Invoke(0);
    }

    /// <summary>The one label of a single-value holder, shared as its data channel and its given value.</summary>
    public static readonly string[] ValueLabels = ["Value"];
}
