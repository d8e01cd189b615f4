namespace Quorvanta;

/// <summary>
/// A placement set relative to a camera's view: an anchor in viewport coordinates (x and y from 0 to 1, z the
/// distance in front of the camera) plus an offset in the unit that <see cref="type"/> selects.
/// </summary>
[Serializable]
public class ViewBasedPosition
{
    public enum Type
    {
        Normalized = 0,
        OrthoSized = 1,
        OrthoWidthSized = 2,
        WorldSpace = 3,
    }

    /// <summary>The anchor in viewport coordinates, before the camera distance is added to z.</summary>
    public Vector3 anchor;

    /// <summary>The offset from the anchor, in the unit of <see cref="type"/>.</summary>
    public Vector3 position;

    public Type type;

    public Vector3 ViewportAnchor(float distance) => new(anchor.x, anchor.y, anchor.z + distance);

    public void SetViewportAnchor(Vector3 vpa, float distance) => anchor = new Vector3(vpa.x, vpa.y, vpa.z - distance);
}
