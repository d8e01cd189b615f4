public static class DataProviderExtension
{
    /// <summary>The mask bit of the named filter (1 shifted left by its position); 0 for a name the provider does not have.</summary>
    public static int GetFilters(this IDataProvider provider, string? filter)
    {
        int index = Array.IndexOf(provider.BindingFilters, filter);
        return index < 0 ? 0 : 1 << index;
    }
}
