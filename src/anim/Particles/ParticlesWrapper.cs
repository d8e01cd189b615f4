using System.Collections;

namespace Quorvanta;

/// <summary>
/// One-argument play, pause, stop and clear calls on a particle system for editor-bound events, events when it has
/// finished or stopped, and a report of each newly emitted particle for code. Completion is found by polling routines.
/// </summary>
public class ParticlesWrapper : Behaviour
{
    public ParticleSystem? ps;
    public bool autoEvents;
    public PSEvent onComplete = new();
    public PSEvent onStop = new();

    public void Play()
    {
        if (HasSystem()) ps!.Play(withChildren: true);
    }

    public void PlayOrPause(bool b)
    {
        if (b) Play();
        else if (HasSystem()) ps!.Pause(withChildren: false);
    }

    /// <summary>False stops emitting and lets the live particles finish.</summary>
    public void PlayOrStopEmit(bool b)
    {
        if (b) Play();
        else if (HasSystem()) ps!.Stop(withChildren: false, ParticleStopMode.StopEmitting);
    }

    /// <summary>False stops emitting and removes the live particles.</summary>
    public void PlayOrClear(bool b)
    {
        if (b) Play();
        else if (HasSystem()) ps!.Stop(withChildren: false, ParticleStopMode.StopEmittingAndClear);
    }

    /// <summary>Calls <paramref name="action"/> once, when the system and its children have no particles left and emit no more.</summary>
    public Coroutine? OnComplete(Action<ParticleSystem> action) =>
        HasSystem() ? StartCoroutine(WaitFor(static p => !p.IsAlive(withChildren: true), action)) : null;

    /// <summary>Calls <paramref name="action"/> once, when the system reports itself stopped.</summary>
    public Coroutine? OnStop(Action<ParticleSystem> action) =>
        HasSystem() ? StartCoroutine(WaitFor(static p => p.isStopped, action)) : null;

    /// <summary>Calls <paramref name="action"/> with each particle born since the last frame, at most one a frame, while the system emits.</summary>
    public Coroutine OnEmit(Action<ParticleSystem, Particle>? action) => StartCoroutine(EmitRoutine(action));

    protected override void OnEnable()
    {
        if (!autoEvents) return;
        OnComplete(p => onComplete?.Invoke(p));
        OnStop(p => onStop?.Invoke(p));
    }

    private IEnumerator WaitFor(Func<ParticleSystem, bool> condition, Action<ParticleSystem> action)
    {
        ParticleSystem system = ps!;
        while (system && !condition(system)) yield return null;
        if (system) action(system);
    }

    private IEnumerator EmitRoutine(Action<ParticleSystem, Particle>? action)
    {
        ParticleSystem? system = ps;
        if (!system || action is null) yield break;
        while (system && !system!.isEmitting) yield return null;
        if (!system) yield break;
        var watch = new EmitWatch(system!);
        while (system && system!.isEmitting)
        {
            if (watch.TryTakeBorn(system, Time.deltaTime, out Particle born)) action(system, born);
            yield return null;
        }
    }

    private bool HasSystem()
    {
        if (ps) return true;
        Debug.LogError($"{name} has no particle system to drive.", this);
        return false;
    }

    [Serializable]
    public class PSEvent : EditorEvent<ParticleSystem?>
    {
    }
}
