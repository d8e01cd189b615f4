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

    /// <summary>The anchor's world point seen through <paramref name="cam"/>; without a camera the anchor itself.</summary>
    public Vector3 TransformAnchor(Camera? cam, float distance) =>
        cam ? cam!.ViewportToWorldPoint(ViewportAnchor(distance)) : anchor;

    /// <summary>The viewport point of <paramref name="anchorWorld"/>, depth in z; without a camera the point itself.</summary>
    public Vector3 InverseTransformAnchor(Camera? cam, float distance, Vector3 anchorWorld) =>
        cam ? cam!.WorldToViewportPoint(anchorWorld) : anchorWorld;

    /// <summary>The world position of the placement; without a camera <see cref="position"/> itself.</summary>
    public Vector3 TransformPosition(Camera? cam, float distance)
    {
        if (!cam) return position;
        Vector3 vpa = ViewportAnchor(distance);
        float size = cam!.orthographicSize, aspect = cam.aspect;
        return type switch
        {
            Type.Normalized => cam.ViewportToWorldPoint(vpa + position),
            Type.OrthoSized => cam.ViewportToWorldPoint(vpa + position / size * 0.5f),
            Type.OrthoWidthSized => cam.ViewportToWorldPoint(vpa + position / size * 0.5f / aspect),
            Type.WorldSpace => cam.ViewportToWorldPoint(vpa) + position,
            _ => position,
        };
    }

    /// <summary>The <see cref="position"/> that places the object at <paramref name="positionWorld"/>; without a camera the point itself.</summary>
    public Vector3 InverseTransformPosition(Camera? cam, float distance, Vector3 positionWorld)
    {
        if (!cam) return positionWorld;
        Vector3 vpa = ViewportAnchor(distance);
        Vector3 fromAnchor = cam!.WorldToViewportPoint(positionWorld) - vpa;
        float size = cam.orthographicSize, aspect = cam.aspect;
        return type switch
        {
            Type.Normalized => fromAnchor,
            Type.OrthoSized => size * (fromAnchor * 2f),
            Type.OrthoWidthSized => aspect * (size * (fromAnchor * 2f)),
            Type.WorldSpace => positionWorld - cam.ViewportToWorldPoint(vpa),
            _ => positionWorld,
        };
    }
}
