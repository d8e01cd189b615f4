namespace Quorvanta;

/// <summary>A shape of soft light: how much light (0 to 1) it gives at a world point, and the local box it fills.</summary>
public abstract class AVolLight : Behaviour
{
    /// <summary>Width of the fade at the shape's edge, in local units.</summary>
    public float softness = 0.25f;

    /// <summary>The light at a world point, in [0, 1].</summary>
    public abstract float GetValue(Vector3 pos);

    public abstract Bounds GetLocalBounds();

    public Bounds GetWorldBounds() => GetLocalBounds().ToEnvelopedWorld(transform);

    /// <summary>Makes what the light builds on first use, so that a bake on several threads only reads.</summary>
    internal virtual void Prepare() => _ = transform.worldToLocalMatrix;

    protected Vector3 ToLocal(Vector3 pos) => transform.InverseTransformPoint(pos);
}
