using Kelvaris.Core.Runtime.Extensions;
using Kelvaris.Core.Runtime.Singleton;

namespace Kelvaris.Core.Runtime.TickManager;

/// <summary>
/// Ticks its tickables every frame and every physics step, group by group in the order the group ids were first
/// seen and, inside a group, in the order they were added. Changes made by a tick apply at once: counts are read
/// again after every call.
/// </summary>
[Singleton("UpdateManager", true)]
[ExecutionOrder(-4997)]
public class TickManager : Singleton<TickManager>
{
    // Null on a duplicate that never initialised; it does nothing until it is gone.
    private List<int>? keyList;

    public Dictionary<int, List<ITickable>> TickableDict { get; set; } = null!;

    /// <summary>Kept for callers; the manager itself never fills or reads it.</summary>
    public List<ITickable> TickableList { get; set; } = null!;

    protected override void Init()
    {
        keyList = new List<int>(1000);
        TickableDict = new Dictionary<int, List<ITickable>>(1000);
        TickableList = new List<ITickable>(1000);
    }

    /// <summary>Appends the tickable to its group, creating the group at the end of the order if it is new. No duplicate check.</summary>
    public void AddTickable(ITickable tickable)
    {
        int key = tickable.GetId();
        if (!TickableDict.TryGetValue(key, out List<ITickable>? group))
        {
            group = new List<ITickable>(500);
            TickableDict[key] = group;
            keyList!.Add(key);
        }
        group.Add(tickable);
        tickable.SetListIndex(group.Count - 1);
    }

    /// <summary>Removes the first occurrence from the tickable's group; a group id never added is an error.</summary>
    public void RemoveTickable(ITickable tickable) => TickableDict[tickable.GetId()].Remove(tickable);

    protected override void Update()
    {
        if (keyList.IsNullOrEmpty()) return;
        for (int i = 0; i < keyList!.Count; i++)
        {
            TickableDict.TryGetValue(keyList[i], out List<ITickable>? group);
            if (group.IsNullOrEmpty()) continue;
            for (int j = 0; j < group!.Count; j++) group[j].OnTickableUpdated(Time.deltaTime);
        }
    }

    protected override void FixedUpdate()
    {
        if (keyList.IsNullOrEmpty()) return;
        for (int i = 0; i < keyList!.Count; i++)
        {
            TickableDict.TryGetValue(keyList[i], out List<ITickable>? group);
            if (group.IsNullOrEmpty()) continue;
            for (int j = 0; j < group!.Count; j++) group[j].OnTickableFixedUpdated(Time.fixedDeltaTime);
        }
    }
}
