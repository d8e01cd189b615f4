namespace Quorvanta.MonoAnim;

/// <summary>Moves its target out to an offset and back, at a speed or in a set time.</summary>
public class Mover : AContinuousAnim
{
    public Vector3 targetOffset = Vector3.up;
    public TimeMode timeMode = TimeMode.SpeedBased;
    public SpeedSpace speedSpace = SpeedSpace.World;
    public float speed = 4f;
    public float time = 1f;
    public Vector3 cachedPos;
    public float _t;

    public Vector3 TargetWorldPos
    {
        get
        {
            Vector3 local = trans.localPosition + targetOffset;
            return trans.parent ? trans.parent!.TransformPoint(local) : local;
        }
        set
        {
            Vector3 local = trans.parent ? trans.parent!.InverseTransformPoint(value) : value;
            targetOffset = local - trans.localPosition;
        }
    }

    public override void Begin()
    {
        cachedPos = trans.localPosition;
        _t = 0f;
    }

    public override void Revert()
    {
        trans.localPosition = cachedPos;
        _t = 0f;
    }

    public override void DoAnim()
    {
        _t += deltaTime * speedScale;
        trans.localPosition = cachedPos + targetOffset * easeCurve.Evaluate(Phase());
    }

    private float Phase()
    {
        switch (timeMode)
        {
            case TimeMode.TimeBased:
                return time == 0f ? 0f : Mathf.PingPong(_t, time) / time;
            case TimeMode.SpeedBased:
                Vector3 offset = speedSpace == SpeedSpace.World ? trans.TransformVector(targetOffset) : targetOffset;
                float length = offset.magnitude;
                return length == 0f ? 0f : Mathf.PingPong(_t * speed, length) / length;
            default:
                return 0f;
        }
    }
}
