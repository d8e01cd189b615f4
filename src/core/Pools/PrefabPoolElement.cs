namespace Quorvanta.Pool;

/// <summary>A pooled element: played with a data object and a completion callback, and released back to its pool.</summary>
public class PrefabPoolElement : Behaviour
{
    /// <summary>A free slot for whatever the element was last played with; the pools neither set nor read it.</summary>
    public object? Data;

    public virtual void Play(object? data, Action? callBack)
    {
    }

    public virtual void Release() => PoolManager.Current!.ReleaseObject<PrefabPoolElement>(this);
}
