namespace Quorvanta.MonoAnim;

/// <summary>Turns its target by an angle, pauses, and turns on from there, for a number of loops.</summary>
public class Roller : AContinuousAnim
{
    public Vector3 angle = new(0f, 0f, 360f);
    public float singleDuration = 1f;
    public float interval = 1f;
    public int loopCount = -1;
    public Ease ease = Ease.OutQuad;
    public Vector3 cachedEul;

    public override void Begin()
    {
        cachedEul = trans.localEulerAngles;
        KillTweens();
        if (!enabled) return;
        TweenSequence roll = Tweening.Sequence().SetId(tweenID).SetLoops(loopCount, LoopType.Incremental)
            .SetUpdate(realtime).SetTimeScale(speedScale);
        roll.Append(trans.TweenLocalRotate(angle, singleDuration).SetRelative().SetEase(ease).SetUpdate(realtime));
        roll.AppendInterval(interval);
    }

    public override void Revert()
    {
        KillTweens();
        trans.localEulerAngles = cachedEul;
    }

    public override void DoAnim()
    {
    }
}
