namespace Quorvanta.MonoAnim;

/// <summary>
/// A one-shot animation made of tweens: each tween it makes is configured, remembered, carries the component as
/// its id and raises onStart and onComplete itself.
/// </summary>
public abstract class AMonoTweenAnim : AMonoAnim
{
    public ConfigTween tweenConfig = new();

    public List<Tween> Tweens { get; } = new();

    public object TweenID => this;

    public ConfigTween TweenConfig => tweenConfig;

    protected override void DefaultOnRun()
    {
    }

    protected override void DoRevert() => KillTweens();

    protected override void DoStop() => KillTweens();

    public override void Pause()
    {
        foreach (Tween tween in Tweens) tween.Pause();
    }

    public override void Resume()
    {
        foreach (Tween tween in Tweens) tween.Play();
    }

    public virtual T SetupTween<T>(T tween) where T : Tween
    {
        if (!Tweens.Contains(tween)) Tweens.Add(tween);
        tweenConfig?.Apply(tween);
        return tween.SetRecyclable(false).SetId(TweenID).SetLink(gameObject).OnStart(InvokeOnStart).OnComplete(InvokeOnComplete);
    }

    private void KillTweens()
    {
        foreach (Tween tween in Tweens) tween.Kill();
        Tweens.Clear();
    }

    public enum EaseType
    {
        None = 0,
        Ease = 1,
        Curve = 2,
    }

    /// <summary>Tween settings; created with the tween layer's defaults of the moment.</summary>
    [Serializable]
    public class ConfigTween
    {
        public float delay;
        public int loops;
        public LoopType loopType = Tweening.DefaultLoopType;
        public bool relative;
        public bool realTime = Tweening.DefaultIgnoreTimeScale;
        public UpdateMoment updateType = Tweening.DefaultUpdate;
        public ConfigEase? easing = new();

        public T Apply<T>(T tween) where T : Tween
        {
            tween.SetLoops(loops, loopType).SetRelative(relative).SetUpdate(updateType, realTime);
            easing?.Apply(tween);
            if (delay > 0f) tween.SetDelay(delay);
            return tween;
        }
    }

    [Serializable]
    public class ConfigEase
    {
        public EaseType type;
        public Ease ease = Tweening.DefaultEase;
        public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

        public T Apply<T>(T tween) where T : Tween => type switch
        {
            EaseType.Curve => tween.SetEase(curve),
            EaseType.Ease => tween.SetEase(ease),
            _ => tween,
        };
    }
}
