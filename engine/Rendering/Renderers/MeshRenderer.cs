namespace Velocrant.Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with this renderer's materials.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    public override Bounds localBounds => Mesh?.bounds ?? default;

    private Mesh? Mesh
    {
        get
        {
            if (_filter is null || _filter.IsDestroyed) _filter = GetComponent<MeshFilter>();
            return _filter is null ? null : _filter.sharedMesh;
        }
    }

    internal override Bounds? CullingBounds => bounds;

    internal override void Submit(CameraDrawContext context)
    {
        if (Mesh is { } mesh) context.AddRenderer(this, mesh, transform.localToWorldMatrix);
    }
}
