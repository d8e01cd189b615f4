namespace Quorvanta.MonoAnim;

/// <summary>
/// A self-running decoration: it begins from the object's state when enabled, keeps going while enabled and puts
/// the object back when disabled.
/// </summary>
public abstract class AContinuousAnim : Behaviour
{
    private static readonly List<Tween> ScaledTweens = new();

    public Transform? target;
    public bool realtime;
    public bool fixedUpdate;
    public float speedScale = 1f;
    public AnimationCurve easeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float cachedCurrentSpeedScale = 1f;

    public virtual object tweenID => this;

    protected Transform trans => target ? target! : transform;

    protected float deltaTime => fixedUpdate
        ? realtime ? Time.fixedUnscaledDeltaTime : Time.fixedDeltaTime
        : realtime ? Time.unscaledDeltaTime : Time.deltaTime;

    protected override void OnEnable()
    {
        Begin();
        UpdateTweensTimeScale();
    }

    protected override void OnDisable() => Revert();

    protected override void Update()
    {
        if (!fixedUpdate) DoAnim();
    }

    protected override void FixedUpdate()
    {
        if (fixedUpdate) DoAnim();
    }

    public abstract void Begin();

    public abstract void Revert();

    public abstract void DoAnim();

    /// <summary>Enabling begins the animation; beginning a second time would save the first begin's pose as the object's own.</summary>
    public void TurnOn()
    {
        if (enabled) return;
        enabled = true;
    }

    /// <summary>Disabling reverts in any case.</summary>
    public void TurnOff(bool revert = true)
    {
        if (!enabled) return;
        if (revert) Revert();
        enabled = false;
    }

    public virtual void SetSpeed(float f)
    {
        speedScale = f;
        UpdateTweensTimeScale();
    }

    public void UpdateTweensTimeScale()
    {
        if (speedScale != cachedCurrentSpeedScale && Tweening.TweensById(tweenID, fill: ScaledTweens) is { } tweens)
        {
            foreach (Tween tween in tweens) tween.timeScale = speedScale;
        }
        cachedCurrentSpeedScale = speedScale;
    }

    protected void KillTweens() => Tweening.Kill(tweenID);

    /// <summary>
    /// The settings every tween of a continuous animation shares. It starts at the current speed, so a restart
    /// after a change of speed keeps that speed.
    /// </summary>
    protected T Configure<T>(T tween, float delay, EditorEvent? onStart, EditorEvent? onComplete) where T : Tween =>
        tween.SetId(tweenID).SetUpdate(realtime).SetDelay(delay).SetEase(easeCurve).SetTimeScale(speedScale)
            .OnStart(() => onStart?.Invoke()).OnComplete(() => onComplete?.Invoke());
}
