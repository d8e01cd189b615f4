namespace Quorvanta;

/// <summary>Times an editor-bound action run a number of times and logs the whole milliseconds it took.</summary>
public class MonoSimpleProfiler : Behaviour
{
    public string format = "{0} took {1:N2}ms";
    public int repetitions = 1;
    public EditorEvent? action;

    public void Profile()
    {
        TimeUtils.QuickStopwatch stopwatch = TimeUtils.BeginStopwatch("");
        for (int i = 0; i < repetitions; i++) action?.Invoke();
        long milliseconds = stopwatch.Stop(print: false);
        Debug.Log(string.Format(format, action, milliseconds), this);
    }

    public void ProfileNextFrame() => this.TWLEWait(null, Profile);
}
