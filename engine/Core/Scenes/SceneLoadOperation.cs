namespace Velocrant.Engine;

/// <summary>A scene load in progress; a routine can yield it to wait until the new scene is built and woken.</summary>
public sealed class SceneLoadOperation : CustomWait
{
    private Action<SceneLoadOperation>? _completed;

    internal SceneLoadOperation()
    {
    }

    public bool isDone { get; private set; }

    /// <summary>0 until the load is applied at the end of a frame, then 1.</summary>
    public float progress => isDone ? 1f : 0f;

    /// <summary>Raised once the load is done; a handler added after that runs at once.</summary>
    public event Action<SceneLoadOperation>? completed
    {
        add
        {
            if (isDone) value?.Invoke(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    public override bool keepWaiting => !isDone;

    internal void Complete()
    {
        if (isDone) return;
        isDone = true;
        Action<SceneLoadOperation>? handlers = _completed;
        _completed = null;
        try
        {
            handlers?.Invoke(this);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
