namespace Quorvanta;

/// <summary>Light filling a local box, fading in over the softness from its faces.</summary>
public class VolLightBox : AVolLight
{
    public Bounds localBounds = new(Vector3.zero, new Vector3(5f, 5f, 5f));

    public override float GetValue(Vector3 pos)
    {
        Vector3 p = ToLocal(pos);
        if (!localBounds.Contains(p)) return 0f;
        if (softness <= 0f) return 1f;
        float d = localBounds.InsideDistance(p);
        return Mathf.Clamp01(d * d / (softness * softness));
    }

    public override Bounds GetLocalBounds() => localBounds;
}
