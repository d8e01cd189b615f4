namespace Quorvanta.MonoAnim;

public class MonoTranslate : AMonoTransformAnim
{
    public Vector3 prevValue;

    protected override void DoRun()
    {
        Transform t = transform;
        prevValue = t.localPosition;
        bool world = AnimConfig.worldSpace;
        TweenAxes(world ? t.position : t.localPosition,
            end => world ? t.TweenMove(end, Duration) : t.TweenLocalMove(end, Duration),
            (axis, end) => axis switch
            {
                0 => world ? t.TweenMoveX(end, Duration) : t.TweenLocalMoveX(end, Duration),
                1 => world ? t.TweenMoveY(end, Duration) : t.TweenLocalMoveY(end, Duration),
                _ => world ? t.TweenMoveZ(end, Duration) : t.TweenLocalMoveZ(end, Duration),
            });
    }

    protected override void DoRevert()
    {
        base.DoRevert();
        transform.localPosition = prevValue;
    }
}
