namespace Quorvanta.MonoAnim;

/// <summary>Swells its target's scale by an amount and back, once every period.</summary>
public class Pulser : AContinuousAnim
{
    public Vector3 scale = new(0.15f, 0.15f, 0.15f);
    public float time = 0.8f;
    public Vector3? cachedScale;
    public float t;

    public override void Begin()
    {
        cachedScale = trans.localScale;
        t = 0f;
    }

    public override void Revert()
    {
        if (cachedScale is Vector3 saved) trans.localScale = saved;
        cachedScale = null;
    }

    public override void DoAnim()
    {
        if (cachedScale is not Vector3 saved) return;
        float k = Mathf.Clamp01(easeCurve.Evaluate(Phase()));
        trans.localScale = saved + scale * k;
        t += deltaTime * speedScale;
    }

    /// <summary>A period of 0 or less would divide by zero; it holds the rest pose instead.</summary>
    private float Phase()
    {
        if (time <= 0f) return 0f;
        float a = t / time;
        float x = Mathf.Clamp(2f * a - 2f * Mathf.Floor(a), 0f, 2f);
        return 1f - Mathf.Abs(x - 1f);
    }
}
