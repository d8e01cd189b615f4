namespace Quorvanta.DataArchitecture;

public static class IDataHolderUtils
{
    public static void InvokeDataChanged(IDataHolder holder, int mask) => holder.OnDataChanged?.Invoke(mask);

    /// <summary>Raises the mask of the named channels; names that are no label add nothing, and a mask of 0 is still raised.</summary>
    public static void InvokeDataChanged(IDataHolder holder, string[] channels)
    {
        string[] labels = holder.DataChannelLabels;
        int mask = 0;
        foreach (string channel in channels)
        {
            int index = Array.IndexOf(labels, channel);
            if (index >= 0) mask |= 1 << (index % 32);
        }
        InvokeDataChanged(holder, mask);
    }

    public static void InvokeDataChangedAll(IDataHolder holder) => InvokeDataChanged(holder, -1);
}
