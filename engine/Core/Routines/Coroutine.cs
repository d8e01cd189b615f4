using System.Collections;

namespace Velocrant.Engine;

/// <summary>
/// A running routine of a behaviour. Yield it from another routine to wait until it ends; stop it through
/// its owner's StopCoroutine.
/// </summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Behaviour Owner { get; }

    internal IEnumerator Routine { get; }

    /// <summary>The routine this one started by yielding an enumerator, which ends with it.</summary>
    internal Coroutine? Nested { get; set; }

    /// <summary>Routines waiting for this one to end.</summary>
    internal List<Coroutine>? Waiters { get; set; }

    internal bool IsDone { get; set; }

    internal RoutineWait Wait { get; set; }

    /// <summary>When a timed wait ends, in the clock of <see cref="Wait"/>.</summary>
    internal double Until { get; set; }

    internal CustomWait? Custom { get; set; }

    /// <summary>The frame or pass in which the routine yielded, so it is not resumed in that same one.</summary>
    internal int Stamp { get; set; }

    /// <summary>Bumped on every new wait; a queue entry made for an older wait is stale.</summary>
    internal int Ticket { get; set; }
}
