namespace Quorvanta.MonoAnim;

/// <summary>Turns its object to the target Euler angles; the axis choice does not apply to turns.</summary>
public class MonoRotate : AMonoTransformAnim
{
    public Vector3 prevValue;

    protected override void DoRun()
    {
        Transform t = transform;
        prevValue = t.localEulerAngles;
        bool world = AnimConfig.worldSpace;
        (Vector3 start, Vector3 end) = Ends(world ? t.eulerAngles : t.localEulerAngles);
        RotationTween tween = world ? t.TweenRotate(end, Duration) : t.TweenLocalRotate(end, Duration);
        if (AnimConfig.useFrom) tween.StartFrom(start);
        SetupTween(tween);
    }

    protected override void DoRevert()
    {
        base.DoRevert();
        transform.localEulerAngles = prevValue;
    }
}
