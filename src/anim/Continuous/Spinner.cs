namespace Quorvanta.MonoAnim;

/// <summary>Turns its target about an axis at a steady speed in degrees per second.</summary>
public class Spinner : AContinuousAnim
{
    public Vector3 axis = Vector3.forward;
    public float speed = 90f;
    public Space space = Space.Self;
    public Vector3 cachedEul;

    public override void Begin() => cachedEul = trans.localEulerAngles;

    public override void Revert() => trans.localEulerAngles = cachedEul;

    public override void DoAnim() => trans.Rotate(axis, speed * deltaTime * speedScale, space);
}
