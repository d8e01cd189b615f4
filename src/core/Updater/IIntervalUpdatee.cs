namespace Quorvanta;

/// <summary>Called by the updater every given number of seconds.</summary>
public interface IIntervalUpdatee
{
    void DoUpdateInterval(Updater.IntervalUpdate update);
}
