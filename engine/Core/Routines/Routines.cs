using System.Collections;

namespace Velocrant.Engine;

/// <summary>
/// Runs routines: steps each one up to its next yield and keeps it in the queue of the moment it waits for
/// (after Update, after a physics step, or at the end of the frame).
/// </summary>
internal static class Routines
{
    private const double TimeTolerance = 1e-6;

    private static readonly List<Entry> FrameQueue = new();
    private static readonly List<Entry> FixedQueue = new();
    private static readonly List<Entry> EndQueue = new();
    private static int _fixedPass;
    private static int _endPass;

    public static Coroutine Start(Behaviour owner, IEnumerator? routine)
    {
        var coroutine = new Coroutine(owner, routine ?? Array.Empty<object>().GetEnumerator());
        if (routine is null || owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogError(routine is null
                ? $"StartCoroutine on {owner.name} was given no routine."
                : $"A routine cannot start on {owner.name}: its object is inactive or destroyed.", owner);
            coroutine.IsDone = true;
            return coroutine;
        }
        owner.AddRoutine(coroutine);
        Step(coroutine);
        return coroutine;
    }

    /// <summary>Stops the routine (and the one it started by yielding an enumerator); routines waiting for it go on.</summary>
    public static void End(Coroutine routine)
    {
        if (routine.IsDone) return;
        routine.IsDone = true;
        routine.Ticket++;
        routine.Owner.RemoveRoutine(routine);
        if (routine.Nested is { } nested)
        {
            routine.Nested = null;
            End(nested);
        }
        if (routine.Waiters is not { } waiters) return;
        routine.Waiters = null;
        foreach (Coroutine waiter in waiters)
        {
            if (waiter.IsDone || waiter.Wait != RoutineWait.OtherRoutine) continue;
            if (ReferenceEquals(waiter.Nested, routine)) waiter.Nested = null;
            Enqueue(FrameQueue, waiter, RoutineWait.Resume, 0);
        }
    }

    /// <summary>After Update: one-frame, timed and custom waits, and routines whose awaited routine ended.</summary>
    public static void RunFramePass() => Run(FrameQueue, static r => IsFrameWaitOver(r));

    /// <summary>After each physics step.</summary>
    public static void RunFixedPass()
    {
        _fixedPass++;
        Run(FixedQueue, static r => r.Stamp < _fixedPass);
    }

    public static void RunEndOfFramePass()
    {
        _endPass++;
        Run(EndQueue, static r => r.Stamp < _endPass);
    }

    public static void ResetAll()
    {
        FrameQueue.Clear();
        FixedQueue.Clear();
        EndQueue.Clear();
        _fixedPass = 0;
        _endPass = 0;
    }

    private static void Run(List<Entry> queue, Func<Coroutine, bool> isDue)
    {
        int keep = 0;
        // Routines stepped here may add entries at the end; the loop reaches them too.
        for (int i = 0; i < queue.Count; i++)
        {
            Entry entry = queue[i];
            Coroutine routine = entry.Routine;
            if (routine.IsDone || entry.Ticket != routine.Ticket) continue;
            if (!routine.Owner || !routine.Owner.gameObject.activeInHierarchy)
            {
                End(routine);
                continue;
            }
            if (isDue(routine)) Step(routine);
            else if (!routine.IsDone) queue[keep++] = entry;
        }
        queue.RemoveRange(keep, queue.Count - keep);
    }

    private static bool IsFrameWaitOver(Coroutine routine)
    {
        bool laterFrame = Time.frameCount > routine.Stamp;
        return routine.Wait switch
        {
            RoutineWait.Resume => true,
            RoutineWait.NextFrame => laterFrame,
            RoutineWait.ScaledSeconds => laterFrame && Time.FrameTime >= routine.Until - TimeTolerance,
            RoutineWait.RealSeconds => laterFrame && Time.Realtime >= routine.Until - TimeTolerance,
            RoutineWait.Custom => laterFrame && !KeepsWaiting(routine, routine.Custom!),
            _ => false,
        };
    }

    private static void Step(Coroutine routine)
    {
        while (!routine.IsDone)
        {
            routine.Wait = RoutineWait.Running;
            bool more;
            try
            {
                more = routine.Routine.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogException(e, routine.Owner);
                End(routine);
                return;
            }
            if (routine.IsDone) return;
            if (!more)
            {
                End(routine);
                return;
            }
            if (!Suspend(routine, routine.Routine.Current)) return;
        }
    }

    /// <summary>Files the routine under what it yielded; true when that wait is already over.</summary>
    private static bool Suspend(Coroutine routine, object? yielded)
    {
        routine.Ticket++;
        switch (yielded)
        {
            case WaitForSeconds wait:
                routine.Until = Time.FrameTime + wait.Seconds;
                Enqueue(FrameQueue, routine, RoutineWait.ScaledSeconds, Time.frameCount);
                return false;
            case WaitForSecondsRealtime wait:
                routine.Until = Time.Realtime + wait.Seconds;
                Enqueue(FrameQueue, routine, RoutineWait.RealSeconds, Time.frameCount);
                return false;
            case WaitForFixedUpdate:
                Enqueue(FixedQueue, routine, RoutineWait.FixedStep, _fixedPass);
                return false;
            case WaitForEndOfFrame:
                Enqueue(EndQueue, routine, RoutineWait.EndOfFrame, _endPass);
                return false;
            case CustomWait custom:
                if (!KeepsWaiting(routine, custom)) return !routine.IsDone;
                routine.Custom = custom;
                Enqueue(FrameQueue, routine, RoutineWait.Custom, Time.frameCount);
                return false;
            case Coroutine other:
                if (other.IsDone) return true;
                Await(routine, other);
                return false;
            case IEnumerator inner:
                var nested = new Coroutine(routine.Owner, inner);
                routine.Owner.AddRoutine(nested);
                routine.Nested = nested;
                Await(routine, nested);
                Step(nested);
                if (!nested.IsDone) return false;
                routine.Nested = null;
                return !routine.IsDone;
            default:
                // null and anything the engine does not know wait one frame.
                Enqueue(FrameQueue, routine, RoutineWait.NextFrame, Time.frameCount);
                return false;
        }
    }

    private static void Await(Coroutine routine, Coroutine awaited)
    {
        routine.Wait = RoutineWait.OtherRoutine;
        (awaited.Waiters ??= new List<Coroutine>()).Add(routine);
    }

    private static bool KeepsWaiting(Coroutine routine, CustomWait wait)
    {
        try
        {
            return wait.keepWaiting;
        }
        catch (Exception e)
        {
            Debug.LogException(e, routine.Owner);
            End(routine);
            return false;
        }
    }

    private static void Enqueue(List<Entry> queue, Coroutine routine, RoutineWait wait, int stamp)
    {
        routine.Wait = wait;
        routine.Stamp = stamp;
        queue.Add(new Entry(routine, routine.Ticket));
    }

    private readonly record struct Entry(Coroutine Routine, int Ticket);
}
