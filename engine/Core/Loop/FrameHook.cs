namespace Velocrant.Engine;

/// <summary>
/// The handlers of one of the loop's hook points. Each is called in its own error guard, so one that throws does not
/// keep the others from running; the handlers are a fresh array on every change, so a call allocates nothing.
/// </summary>
internal sealed class FrameHook(string name)
{
    private Action[] _handlers = [];

    public string Name { get; } = name;

    public void Add(Action? handler)
    {
        if (handler is not null) _handlers = [.. _handlers, handler];
    }

    /// <summary>Removes the last subscription of <paramref name="handler"/>, as removing from an event does.</summary>
    public void Remove(Action? handler)
    {
        if (handler is null) return;
        int at = Array.LastIndexOf(_handlers, handler);
        if (at >= 0) _handlers = [.. _handlers[..at], .. _handlers[(at + 1)..]];
    }

    public void Run()
    {
        Action[] handlers = _handlers;
        foreach (Action handler in handlers)
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                FramePass.ReportFailure(Name, e);
            }
        }
    }
}
