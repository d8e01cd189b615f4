namespace Quorvanta.MonoAnim;

/// <summary>Glides its target once to an offset, or from it back to where it stood.</summary>
public class Glider : AContinuousAnim
{
    public Vector3 offset;
    public bool from;
    public bool relative = true;
    public float time = 0.35f;
    public float delay;
    public EditorEvent? onStart = new();
    public EditorEvent? onComplete = new();
    public Vector3? cachedPos;

    public override void Begin()
    {
        KillTweens();
        Vector3 p = trans.localPosition;
        cachedPos = p;
        Vector3 end = relative ? p + offset : offset;
        if (from) trans.localPosition = end;
        Configure(trans.TweenLocalMove(from ? p : end, time), delay, onStart, onComplete);
    }

    public override void Revert()
    {
        KillTweens();
        if (cachedPos is Vector3 p) trans.localPosition = p;
    }

    public override void DoAnim()
    {
    }
}
