namespace Kelvaris.Core.Runtime.TickManager;

/// <summary>A component that is ticked by the tick manager while it is enabled.</summary>
public class TickableBehaviour : Behaviour, ITickable
{
    private static readonly int SharedGroupId = typeof(TickableBehaviour).GetHashCode();

    private bool isAdded;
    private int listIndex = -1;

    protected override void OnEnable() => OnTickableEnabled();

    protected override void OnDisable() => OnTickableDisabled();

    public virtual void OnTickableDisabled()
    {
        if (!isAdded) return;
        TickManager.Instance!.RemoveTickable(this);
        isAdded = false;
    }

    public virtual void OnTickableEnabled()
    {
        TickManager? manager = TickManager.Instance;
        if (!manager)
        {
            Debug.LogError($"{name} cannot tick: there is no TickManager in the scene. It stays unregistered until it is enabled again.", this);
            return;
        }
        manager!.AddTickable(this);
        isAdded = true;
    }

    public virtual void OnTickableUpdated(float dt)
    {
    }

    public virtual void OnTickableFixedUpdated(float dt)
    {
    }

    /// <summary>One group for every tickable component, whatever its concrete type.</summary>
    public virtual int GetId() => SharedGroupId;

    public void SetListIndex(int index) => listIndex = index;

    public int GetListIndex() => listIndex;
}
