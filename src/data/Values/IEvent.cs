namespace Quorvanta.DataArchitecture;

/// <summary>A holder that announces its changes through one main callback.</summary>
public interface IEvent
{
    Action? OnMainEvent { get; }

    void InvokeMainEvent();
}
