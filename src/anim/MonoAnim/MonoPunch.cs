namespace Quorvanta.MonoAnim;

/// <summary>Punches the chosen placement properties of its object, one tween each.</summary>
public class MonoPunch : AMonoTweenAnim<PunchConfig>
{
    public Vector3 prevPosition;
    public Vector3 prevEuler;
    public Vector3 prevScale;

    protected override void DoRun()
    {
        PunchConfig c = AnimConfig;
        Transform t = transform;
        if (c.transformProperty.Contains(TransformProperty.Position))
        {
            prevPosition = t.localPosition;
            SetupTween(t.TweenPunchPosition(c.amountPosition, Duration, c.vibrato, c.elasticity));
        }
        if (c.transformProperty.Contains(TransformProperty.Rotation))
        {
            prevEuler = t.localEulerAngles;
            SetupTween(t.TweenPunchRotation(c.amountRotation, Duration, c.vibrato, c.elasticity));
        }
        if (c.transformProperty.Contains(TransformProperty.Scale))
        {
            prevScale = t.localScale;
            SetupTween(t.TweenPunchScale(c.amountScale, Duration, c.vibrato, c.elasticity));
        }
    }

    protected override void DoRevert()
    {
        base.DoRevert();
        PunchConfig c = AnimConfig;
        Transform t = transform;
        if (c.transformProperty.Contains(TransformProperty.Position)) t.localPosition = prevPosition;
        if (c.transformProperty.Contains(TransformProperty.Rotation)) t.localEulerAngles = prevEuler;
        if (c.transformProperty.Contains(TransformProperty.Scale)) t.localScale = prevScale;
    }
}
