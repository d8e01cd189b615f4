namespace Quorvanta.DataArchitecture;

/// <summary>An event kept as a data asset, shared by whatever raises and hears it.</summary>
public class ScriptableEvent : DataAsset, IEvent
{
    [NonSerialized] public Action? OnEvent;

    public Action? OnMainEvent => OnEvent;

    public void InvokeMainEvent() => OnEvent?.Invoke();
}
