namespace Quorvanta;

/// <summary>
/// Drives an animator from editor-bound events: cached parameter hashes, play, trigger, tweened floats, state
/// queries, and playing a clip by sampling it without the state machine.
/// </summary>
public class AnimatorWrapper : Behaviour
{
    private const string DirectPlayKey = "direct_play_anim_clip";

    [Serializable]
    public class DirectPlayParams
    {
        public int? overrideLoops;
        public Ease ease = Ease.Linear;
        public PlayLoopType loopType = PlayLoopType.Restart;
        public float speed = 1f;
    }

    public Animator? animator;
    public Dictionary<string, int> animHashDict = new();

    public Animator? Animator => this.AutoGetAndCache(ref animator, true);

    public int GetHash(string s)
    {
        if (animHashDict.TryGetValue(s, out int hash)) return hash;
        hash = Animator.StringToHash(s);
        animHashDict[s] = hash;
        return hash;
    }

    public void Play(string state)
    {
        Animator? a = Animator;
        if (a) a!.Play(GetHash(state));
    }

    public void SetTrigger(string trig)
    {
        Animator? a = Animator;
        if (a) a!.SetTrigger(GetHash(trig));
    }

    public void SetFloat(string fl, float val)
    {
        Animator? a = Animator;
        if (a) a!.SetFloat(GetHash(fl), val);
    }

    public Tween? DoFloat(string name, float? from, float to, float duration)
    {
        Animator? a = Animator;
        if (!a) return null;
        float value = from ?? a!.GetFloat(GetHash(name));
        return Tweening.To(() => value, v =>
            {
                value = v;
                SetFloat(name, v);
            }, to, duration)
            .SetId(a)
            .SetLink(a!.gameObject);
    }

    public bool IsAtState(string str, bool checkTag) => StateMatches(false, str, checkTag);

    public bool IsBeforeState(string str, bool checkTag) => StateMatches(true, str, checkTag);

    private bool StateMatches(bool next, string str, bool checkTag)
    {
        Animator? a = Animator;
        if (!a) return false;
        AnimatorStateInfo info = next ? a!.GetNextStateInfo(0) : a!.GetCurrentStateInfo(0);
        return checkTag ? info.IsTag(str) : info.IsName(str);
    }

    public Tween? DirectPlay(AnimationClip? clip, DirectPlayParams? playParams)
    {
        if (!clip) return null;
        playParams ??= new DirectPlayParams();
        if (playParams.speed <= 0f)
        {
            Debug.LogError($"{name}: AnimatorWrapper.DirectPlay needs a speed above 0, not {playParams.speed}; the clip does not play.", this);
            return null;
        }
        GameObject target = DirectPlayTarget();
        var id = (target, DirectPlayKey);
        Tweening.Kill(id);
        float time = 0f;
        return Tweening.To(() => time, t =>
            {
                time = t;
                clip!.SampleAnimation(target, t);
            }, clip!.length, clip.length / playParams.speed)
            .SetId(id)
            .SetLink(target)
            .SetEase(playParams.ease)
            .SetLoops(playParams.overrideLoops ?? (clip.isLooping ? -1 : 0), (LoopType)playParams.loopType);
    }

    private GameObject DirectPlayTarget()
    {
        Animator? a = Animator;
        return a ? a!.gameObject : gameObject;
    }

    protected override void OnDestroy()
    {
        Animator? a = Animator;
        if (a) Tweening.Kill(a);
        Tweening.Kill((DirectPlayTarget(), DirectPlayKey));
    }
}
