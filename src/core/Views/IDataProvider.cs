/// <summary>What a data binder reads: a change event with a filter mask, the data and its type.</summary>
public interface IDataProvider
{
    /// <summary>Raised with the provider, the filter mask and the data.</summary>
    event Action<IDataProvider, int, object?>? DataChanged;

    Type GetDataType();

    object? GetData();

    string[] BindingFilters { get; }
}
