namespace Quorvanta.DataArchitecture;

/// <summary>A number read from a constant; the typed wrappers may read it from a value giver instead.</summary>
[Serializable]
public class ValueWrapper : IEvent
{
    public double constant;

    /// <summary>Raised when the wrapped value may have changed.</summary>
    public Action? OnValueChanged { get; set; }

    public virtual Action? OnMainEvent => OnValueChanged;

    public virtual void InvokeMainEvent() => OnValueChanged?.Invoke();

    public virtual double Value => constant;

    public virtual void CleanUp()
    {
    }

    public virtual void Setup()
    {
    }
}
