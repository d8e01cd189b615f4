namespace Velocrant.Engine;

/// <summary>
/// The one boundary between the engine's left-handed space (+z forward) and the window's right-handed one:
/// z is mirrored (the matrix S = diag(1, 1, -1)) for points, directions and matrices alike. Numerics matrices
/// here keep the engine's column-vector layout, which is how the native side lays out its matrices.
/// </summary>
internal static class Mirror
{
    public static System.Numerics.Vector3 Point(Vector3 v) => new(v.x, v.y, -v.z);

    /// <summary>S · m · S: an object-to-world matrix of the engine as the window's.</summary>
    public static System.Numerics.Matrix4x4 Model(in Matrix4x4 m) => new(
        m.m00, m.m01, -m.m02, m.m03,
        m.m10, m.m11, -m.m12, m.m13,
        -m.m20, -m.m21, m.m22, -m.m23,
        m.m30, m.m31, -m.m32, m.m33);

    /// <summary>view · S: the camera's world-to-camera matrix taking the window's world points.</summary>
    public static System.Numerics.Matrix4x4 View(in Matrix4x4 m) => new(
        m.m00, m.m01, -m.m02, m.m03,
        m.m10, m.m11, -m.m12, m.m13,
        m.m20, m.m21, -m.m22, m.m23,
        m.m30, m.m31, -m.m32, m.m33);

    /// <summary>A matrix that maps between spaces of the same handedness (projections), as it is.</summary>
    public static System.Numerics.Matrix4x4 Same(in Matrix4x4 m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);

    public static Raylib_cs.Color Color(Color32 c) => new(c.r, c.g, c.b, c.a);
}
