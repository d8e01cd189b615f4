namespace Quorvanta;

/// <summary>
/// Watches several particle systems, set in the editor or found among the children, and raises completion and stop
/// events for each, or once for all of them together.
/// </summary>
public class MultipleParticlesListener : Behaviour
{
    public bool autoSearchOnEnable;
    public bool autoSearchOnce;
    public bool autoSearchOnlyRoots = true;
    public ParticleSystem?[]? particles;
    public bool grouped;
    public PSEvent onComplete = new();
    public PSEvent onStop = new();
    public bool autoSearched;

    /// <summary>Fills <see cref="particles"/> with the systems here and below, inactive ones too, in hierarchy order.</summary>
    public void AutoSearch()
    {
        ParticleSystem[] found = GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        particles = autoSearchOnlyRoots ? found.Where(ps => !found.Any(other => LiesBelow(ps, other))).ToArray() : found;
    }

    protected override void OnEnable()
    {
        if (autoSearchOnEnable && (!autoSearchOnce || !autoSearched))
        {
            autoSearched = true;
            AutoSearch();
        }
        if (particles is not { Length: > 0 } systems) return;
        if (grouped)
        {
            this.TWLEWait(new WaitUntil(() => systems.All(Finished)), () => onComplete?.Invoke(null));
            this.TWLEWait(new WaitUntil(() => systems.All(Stopped)), () => onStop?.Invoke(null));
            return;
        }
        foreach (ParticleSystem? system in systems)
        {
            if (!system) continue;
            this.TWLEWait(new WaitUntil(() => Finished(system)), () => onComplete?.Invoke(system));
            this.TWLEWait(new WaitUntil(() => Stopped(system)), () => onStop?.Invoke(system));
        }
    }

    private static bool LiesBelow(ParticleSystem ps, ParticleSystem other) =>
        !ReferenceEquals(ps.transform, other.transform) && ps.transform.IsChildOf(other.transform);

    /// <summary>A missing system counts as finished and stopped, so it holds no group back.</summary>
    private static bool Finished(ParticleSystem? ps) => !ps || !ps!.IsAlive(withChildren: true);

    private static bool Stopped(ParticleSystem? ps) => !ps || ps!.isStopped;

    [Serializable]
    public class PSEvent : EditorEvent<ParticleSystem?>
    {
    }
}
