namespace Quorvanta;

/// <summary>Writes its text to the engine's log at its level when an editor-bound event calls <see cref="Log"/>.</summary>
public class MonoLogger : Behaviour
{
    public string? text;
    public LogType type = LogType.Normal;

    public enum LogType
    {
        Normal = 0,
        Warning = 1,
        Error = 2,
    }

    public void Log()
    {
        switch (type)
        {
            case LogType.Normal:
                Debug.Log(text, this);
                break;
            case LogType.Warning:
                Debug.LogWarning(text, this);
                break;
            case LogType.Error:
                Debug.LogError(text, this);
                break;
        }
    }
}
