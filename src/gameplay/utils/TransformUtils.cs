/// <summary>
/// Replaces one coordinate of a transform's position, scale or Euler rotation and returns the transform for chaining.
/// A missing transform is a programming error.
/// </summary>
public static class TransformUtils
{
    public static Transform SetX(this Transform transform, float value, bool local) => SetPosition(transform, 0, value, local);

    public static Transform SetY(this Transform transform, float value, bool local) => SetPosition(transform, 1, value, local);

    public static Transform SetZ(this Transform transform, float value, bool local) => SetPosition(transform, 2, value, local);

    public static Transform ScaleX(this Transform transform, float value) => SetScale(transform, 0, value);

    public static Transform ScaleY(this Transform transform, float value) => SetScale(transform, 1, value);

    public static Transform ScaleZ(this Transform transform, float value) => SetScale(transform, 2, value);

    public static Transform RotateX(this Transform transform, float value, bool local) => SetAngle(transform, 0, value, local);

    public static Transform RotateY(this Transform transform, float value, bool local) => SetAngle(transform, 1, value, local);

    public static Transform RotateZ(this Transform transform, float value, bool local) => SetAngle(transform, 2, value, local);

    private static Transform SetPosition(Transform transform, int axis, float value, bool local)
    {
        Check(transform);
        if (local) transform.localPosition = With(transform.localPosition, axis, value);
        else transform.position = With(transform.position, axis, value);
        return transform;
    }

    private static Transform SetScale(Transform transform, int axis, float value)
    {
        Check(transform);
        transform.localScale = With(transform.localScale, axis, value);
        return transform;
    }

    private static Transform SetAngle(Transform transform, int axis, float value, bool local)
    {
        Check(transform);
        if (local) transform.localEulerAngles = With(transform.localEulerAngles, axis, value);
        else transform.eulerAngles = With(transform.eulerAngles, axis, value);
        return transform;
    }

    private static Vector3 With(Vector3 vector, int axis, float value)
    {
        vector[axis] = value;
        return vector;
    }

    private static void Check(Transform transform)
    {
        if (transform == null) throw new ArgumentException("transform is null", nameof(transform));
    }
}
