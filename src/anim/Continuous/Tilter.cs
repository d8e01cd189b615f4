namespace Quorvanta.MonoAnim;

/// <summary>Rocks its target about an axis within a range of degrees.</summary>
public class Tilter : AContinuousAnim
{
    public Vector3 axis = Vector3.forward;
    public float range = 10f;
    public float speed = 30f;
    public bool easing;
    public float easeTimeMult = 4f;
    public Vector3 cachedEul;
    public float t;

    public override void Begin()
    {
        cachedEul = trans.localEulerAngles;
        t = 0f;
    }

    public override void Revert() => trans.localEulerAngles = cachedEul;

    public override void DoAnim()
    {
        float angle = range * Mathf.Sin(t * speed * Mathf.Deg2Rad);
        if (easing) angle *= easeCurve.Evaluate(t * easeTimeMult);
        trans.localEulerAngles = cachedEul + axis * angle;
        t += deltaTime * speedScale;
    }
}
