namespace Quorvanta.DataArchitecture;

/// <summary>A data asset holding a set that announces each change through <see cref="OnSetChanged"/>.</summary>
public abstract class RuntimeSet : DataAsset, IEvent
{
    [NonSerialized] public Action? OnSetChanged;

    public Action? OnMainEvent => OnSetChanged;

    public void InvokeMainEvent() => OnSetChanged?.Invoke();
}
