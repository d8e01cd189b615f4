namespace Quorvanta;

/// <summary>Called by the updater once per set it is in, with that set's time step, moment and time kind.</summary>
public interface IUpdatee
{
    void DoUpdate(float dt, UpdateType type, bool realtime);
}
