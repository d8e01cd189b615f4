namespace Kelvaris.Core.Runtime.Process;

/// <summary>Scales an object along the vector interpolation; cancels itself when the object is gone at a drawing step.</summary>
public class TransformScaleProcess : Vector3InterpolateProcess
{
    protected Transform? transform;

    public void SetInfo(Transform transform, Vector3 from, Vector3 to, float _duration, float _delay, AnimationCurve? curve,
        Action? onCompleted)
    {
        SetInfo(from, to, _duration, _delay, curve, onCompleted);
        this.transform = transform;
    }

    public override void TimeUpdated()
    {
        if (TargetGone.Of(transform))
        {
            Cancel();
            return;
        }
        base.TimeUpdated();
        transform!.localScale = curVector3;
    }
}
