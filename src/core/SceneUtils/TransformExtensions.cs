namespace Quorvanta;

/// <summary>Conversions between a transform's parent space and world space; without a live parent the value is unchanged.</summary>
public static class TransformExtensions
{
    public static Vector3 ParentTransformPoint(this Transform t, Vector3 p) => t.parent ? t.parent!.TransformPoint(p) : p;

    public static Vector3 ParentInverseTransformPoint(this Transform t, Vector3 p) => t.parent ? t.parent!.InverseTransformPoint(p) : p;

    public static Vector3 ParentTransformVector(this Transform t, Vector3 p) => t.parent ? t.parent!.TransformVector(p) : p;

    public static Vector3 ParentInverseTransformVector(this Transform t, Vector3 p) => t.parent ? t.parent!.InverseTransformVector(p) : p;

    public static Vector3 ParentTransformDirection(this Transform t, Vector3 p) => t.parent ? t.parent!.TransformDirection(p) : p;

    public static Vector3 ParentInverseTransformDirection(this Transform t, Vector3 p) => t.parent ? t.parent!.InverseTransformDirection(p) : p;
}
