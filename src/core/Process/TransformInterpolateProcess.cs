namespace Kelvaris.Core.Runtime.Process;

/// <summary>Moves an object's world or local position along the vector interpolation.</summary>
public class TransformInterpolateProcess : Vector3InterpolateProcess
{
    protected Transform? transform;
    protected bool isWorldInterpolate;

    public void SetInfo(Transform transform, Vector3 from, Vector3 to, float _duration, bool _isWorldInterpolate, float _delay,
        AnimationCurve? curve, Action? onCompleted)
    {
        SetInfo(from, to, _duration, _delay, curve, onCompleted);
        this.transform = transform;
        isWorldInterpolate = _isWorldInterpolate;
    }

    public override void TimeUpdated()
    {
        base.TimeUpdated();
        if (isWorldInterpolate) transform!.position = curVector3;
        else transform!.localPosition = curVector3;
    }
}
