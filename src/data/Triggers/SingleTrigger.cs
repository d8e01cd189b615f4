namespace Quorvanta;

/// <summary>Fires one event, whatever it is given.</summary>
public sealed class SingleTrigger : Behaviour
{
    public EditorEvent? onTrigger = new();

    public EditorEvent? OnTrigger => onTrigger;

    public void Trigger() => onTrigger?.Invoke();

    public void Trigger_(object? ignored) => Trigger();
}
