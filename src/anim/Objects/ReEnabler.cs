namespace Quorvanta;

/// <summary>Runs the disable and enable moments of a script, or of a scene object, again; at most once a frame when asked.</summary>
public class ReEnabler : Behaviour
{
    public Behaviour? targetMono;
    public GameObject? targetGameObject;
    public bool oncePerFrame;

    /// <summary>The frame of the last re-enable.</summary>
    public long LastReFrame { get; set; }

    public void ReEnable()
    {
        if (!ShouldRe()) return;
        PreRe();
        if (!targetMono) return;
        targetMono!.enabled = false;
        targetMono.enabled = true;
    }

    public void ReActive()
    {
        if (!ShouldRe()) return;
        PreRe();
        GameObject target = targetGameObject ? targetGameObject! : gameObject;
        target.SetActive(false);
        target.SetActive(true);
    }

    public void _ReEnable(object? o) => ReEnable();

    public void _ReActive(object? o) => ReActive();

    public bool ShouldRe() => !oncePerFrame || LastReFrame < Time.frameCount;

    public void PreRe() => LastReFrame = Time.frameCount;
}
