namespace Quorvanta.MonoAnim;

/// <summary>Grows or shrinks its target once from a uniform scale to its own scale or a given one.</summary>
public class Zoomer : AContinuousAnim
{
    public float time = 0.35f;
    public float delay;
    public float from;
    public bool specifyTo;
    public float to = 1f;
    public EditorEvent? onStart = new();
    public EditorEvent? onComplete = new();
    public Vector3? cachedScale;

    public override void Begin()
    {
        KillTweens();
        Vector3 saved = trans.localScale;
        cachedScale = saved;
        trans.localScale = Vector3.one * from;
        Configure(trans.TweenScale(specifyTo ? Vector3.one * to : saved, time), delay, onStart, onComplete);
    }

    public override void Revert()
    {
        KillTweens();
        if (cachedScale is Vector3 saved) trans.localScale = saved;
    }

    public override void DoAnim()
    {
    }
}
