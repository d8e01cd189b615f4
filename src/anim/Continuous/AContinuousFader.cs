namespace Quorvanta.MonoAnim;

/// <summary>Fades the alpha of a target to a value, looping as asked; without a target it does nothing.</summary>
public abstract class AContinuousFader : AContinuousAnim
{
    public float toAlpha;
    public float delay;
    public float time = 1f;
    public int loops;
    public EditorEvent? onStart = new();
    public EditorEvent? onComplete = new();
    public float cachedAlpha;

    /// <summary>The target, looked up once on the object when unset.</summary>
    protected abstract bool FindTarget();

    protected abstract float Alpha { get; set; }

    protected abstract ValueTween<float> Fade(float alpha, float duration);

    public override void Begin()
    {
        KillTweens();
        if (!FindTarget()) return;
        cachedAlpha = Alpha;
        Configure(Fade(toAlpha, time), delay, onStart, onComplete).SetLoops(loops);
    }

    public override void Revert()
    {
        KillTweens();
        if (FindTarget()) Alpha = cachedAlpha;
    }

    public override void DoAnim()
    {
    }
}
