namespace Quorvanta;

/// <summary>Turns any number of change marks within a frame into one event in the normal update and one in the late update.</summary>
public sealed class DirtyTrigger : Behaviour, IUpdatee
{
    public EditorEvent? onUpdateDirty = new();
    public EditorEvent? onLateUpdateDirty = new();

    [NonSerialized] private bool _dirty;

    public void SetDirty() => _dirty = true;

    public void SetDirty_(object? ignored) => SetDirty();

    protected override void OnEnable()
    {
        Updater.Register(this, UpdateType.Normal, false);
        Updater.Register(this, UpdateType.Late, false);
    }

    protected override void OnDisable()
    {
        Updater.Unregister(this, UpdateType.Normal, false);
        Updater.Unregister(this, UpdateType.Late, false);
    }

    public void DoUpdate(float dt, UpdateType type, bool realtime)
    {
        if (type == UpdateType.Late)
        {
            if (_dirty) onLateUpdateDirty?.Invoke();
            _dirty = false;
        }
        else if (type == UpdateType.Normal && _dirty)
        {
            onUpdateDirty?.Invoke();
        }
    }
}
