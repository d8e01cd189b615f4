using Kelvaris.Core.Runtime.TickManager;

namespace Velocrant.Tests.Core.Tick;

/// <summary>A tickable component that writes every tick it gets into a shared journal.</summary>
public class Ticker : TickableBehaviour
{
    public static readonly List<(string Name, bool Fixed, float Dt)> Journal = [];

    public int group;
    public Action<Ticker>? onTick;

    /// <summary>A ticker in <paramref name="group"/> (0: the shared default group), enabled once its group is set.</summary>
    public static Ticker Spawn(string name, int group = 0)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        Ticker ticker = go.AddComponent<Ticker>();
        ticker.group = group;
        go.SetActive(true);
        return ticker;
    }

    public static List<string> TakeNames(bool fixedOnly = false)
    {
        List<string> names = Journal.Where(e => e.Fixed == fixedOnly).Select(e => e.Name).ToList();
        Journal.Clear();
        return names;
    }

    public override int GetId() => group == 0 ? base.GetId() : group;

    public override void OnTickableUpdated(float dt)
    {
        Journal.Add((name, false, dt));
        onTick?.Invoke(this);
    }

    public override void OnTickableFixedUpdated(float dt) => Journal.Add((name, true, dt));
}
