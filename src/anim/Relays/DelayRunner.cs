using System.Collections;

namespace Quorvanta;

/// <summary>
/// Raises its events through a chain of waits: onBegin, onAfterEntry after each entry's wait, then onEnd. Each
/// <see cref="Run"/> starts its own routine, so runs may overlap; a run reads the list afresh before each entry.
/// </summary>
public class DelayRunner : Behaviour
{
    public bool runOnEnable;
    public List<WaitEntry> waits = new();
    public Events events = new();

    public enum Type
    {
        NextFrame = 0,
        EndOfFrame = 10,
        NextFixedUpdate = 20,
        FrameCount = 30,
        Seconds = 40,
    }

    public void Run()
    {
        if (gameObject.activeInHierarchy) StartCoroutine(RunRoutine());
    }

    public void Run_2(object? o) => Run();

    protected override void OnEnable()
    {
        if (runOnEnable) Run();
    }

    private IEnumerator RunRoutine()
    {
        events?.onBegin?.Invoke();
        for (int i = 0; i < (waits?.Count ?? 0); i++)
        {
            WaitEntry? entry = waits![i];
            switch (entry?.type)
            {
                case Type.NextFrame:
                    yield return null;
                    break;
                case Type.EndOfFrame:
                    yield return new WaitForEndOfFrame();
                    break;
                case Type.NextFixedUpdate:
                    yield return new WaitForFixedUpdate();
                    break;
                case Type.FrameCount:
                    yield return new WaitForCountdown(entry.frameCount);
                    break;
                case Type.Seconds:
                    yield return entry.realtime ? new WaitForSecondsRealtime(entry.seconds) : new WaitForSeconds(entry.seconds);
                    break;
            }
            events?.onAfterEntry?.Invoke();
        }
        events?.onEnd?.Invoke();
    }

    [Serializable]
    public class WaitEntry
    {
        public Type type = Type.NextFrame;
        public int frameCount = 10;
        public float seconds = 1f;
        public bool realtime;
    }

    [Serializable]
    public class Events
    {
        public EditorEvent onBegin = new();
        public EditorEvent onAfterEntry = new();
        public EditorEvent onEnd = new();
    }
}
