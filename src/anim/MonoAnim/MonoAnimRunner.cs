namespace Quorvanta.MonoAnim;

/// <summary>Drives the animations under a target: those carrying its tag, or all of them.</summary>
public class MonoAnimRunner : Behaviour
{
    public GameObject? target;
    public string animTag = "";
    public bool includeInactive;

    public GameObject Target => target ? target! : gameObject;

    public AMonoAnim[] AllAnims => Target.GetComponentsInChildren<AMonoAnim>(includeInactive);

    public IEnumerable<AMonoAnim> MatchingAnims => AllAnims.Where(a => a.IsTagged(animTag ?? ""));

    public void Run() => Each(MatchingAnims, static a => a.Run());

    public void Pause() => Each(MatchingAnims, static a => a.Pause());

    public void Resume() => Each(MatchingAnims, static a => a.Resume());

    public void Revert() => Each(MatchingAnims, static a => a.Revert());

    public void Stop() => Each(MatchingAnims, static a => a.Stop());

    public void RunAll() => Each(AllAnims, static a => a.Run());

    public void PauseAll() => Each(AllAnims, static a => a.Pause());

    public void ResumeAll() => Each(AllAnims, static a => a.Resume());

    public void RevertAll() => Each(AllAnims, static a => a.Revert());

    public void StopAll() => Each(AllAnims, static a => a.Stop());

    /// <summary>Unlike a runner, an empty tag here means every animation.</summary>
    public static void Iterate(GameObject target, string? tag, bool includeInactive, Action<AMonoAnim>? action)
    {
        if (action is null || !target) return;
        foreach (AMonoAnim anim in target.GetComponentsInChildren<AMonoAnim>(includeInactive))
        {
            if (string.IsNullOrEmpty(tag) || anim.IsTagged(tag)) action(anim);
        }
    }

    private static void Each(IEnumerable<AMonoAnim> anims, Action<AMonoAnim> action)
    {
        foreach (AMonoAnim anim in anims) action(anim);
    }
}
