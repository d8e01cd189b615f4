namespace Quorvanta.Pool;

/// <summary>The splash of a touched glass tile: the shards' effect, turned to face up.</summary>
public class TouchGlassPoolElement : BreakGlassPoolElement
{
    public override void Play(object? data, Action? callBack)
    {
        transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        base.Play(data, callBack);
    }
}
