namespace Quorvanta.MonoAnim;

public class MonoScale : AMonoTransformAnim
{
    public Vector3 prevValue;

    protected override void DoRun()
    {
        Transform t = transform;
        prevValue = t.localScale;
        TweenAxes(t.localScale,
            end => t.TweenScale(end, Duration),
            (axis, end) => axis switch
            {
                0 => t.TweenScaleX(end, Duration),
                1 => t.TweenScaleY(end, Duration),
                _ => t.TweenScaleZ(end, Duration),
            });
    }

    protected override void DoRevert()
    {
        base.DoRevert();
        transform.localScale = prevValue;
    }
}
