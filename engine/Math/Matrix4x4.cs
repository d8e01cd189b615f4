namespace Velocrant.Engine;

/// <summary>
/// A 4x4 float matrix for column vectors (<c>M * v</c>); column 3 holds the translation.
/// Fields are m[row][column]; the single index runs down the columns.
/// </summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>, IFormattable
{
    public float m00, m10, m20, m30;
    public float m01, m11, m21, m31;
    public float m02, m12, m22, m32;
    public float m03, m13, m23, m33;

    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        m00 = column0.x; m10 = column0.y; m20 = column0.z; m30 = column0.w;
        m01 = column1.x; m11 = column1.y; m21 = column1.z; m31 = column1.w;
        m02 = column2.x; m12 = column2.y; m22 = column2.z; m32 = column2.w;
        m03 = column3.x; m13 = column3.y; m23 = column3.z; m33 = column3.w;
    }

    public static Matrix4x4 zero => default;

    public static Matrix4x4 identity => new(
        new Vector4(1f, 0f, 0f, 0f), new Vector4(0f, 1f, 0f, 0f), new Vector4(0f, 0f, 1f, 0f), new Vector4(0f, 0f, 0f, 1f));

    public float this[int row, int column]
    {
        readonly get => this[row + column * 4];
        set => this[row + column * 4] = value;
    }

    public float this[int index]
    {
        readonly get
        {
            switch (index)
            {
                case 0: return m00;
                case 1: return m10;
                case 2: return m20;
                case 3: return m30;
                case 4: return m01;
                case 5: return m11;
                case 6: return m21;
                case 7: return m31;
                case 8: return m02;
                case 9: return m12;
                case 10: return m22;
                case 11: return m32;
                case 12: return m03;
                case 13: return m13;
                case 14: return m23;
                case 15: return m33;
                default:
                    Debug.LogError($"Matrix4x4 index {index} is out of range 0..15.");
                    return 0f;
            }
        }
        set
        {
            switch (index)
            {
                case 0: m00 = value; break;
                case 1: m10 = value; break;
                case 2: m20 = value; break;
                case 3: m30 = value; break;
                case 4: m01 = value; break;
                case 5: m11 = value; break;
                case 6: m21 = value; break;
                case 7: m31 = value; break;
                case 8: m02 = value; break;
                case 9: m12 = value; break;
                case 10: m22 = value; break;
                case 11: m32 = value; break;
                case 12: m03 = value; break;
                case 13: m13 = value; break;
                case 14: m23 = value; break;
                case 15: m33 = value; break;
                default: Debug.LogError($"Matrix4x4 index {index} is out of range 0..15."); break;
            }
        }
    }

    public readonly bool isIdentity => Equals(identity);

    public readonly Matrix4x4 transpose => new(GetRow(0), GetRow(1), GetRow(2), GetRow(3));

    /// <summary>The inverse; the zero matrix when this one is singular.</summary>
    public readonly Matrix4x4 inverse => Inverse(this);

    public readonly float determinant => Determinant(this);

    /// <summary>The rotation part, read from the z and y columns (scale removed).</summary>
    public readonly Quaternion rotation => Quaternion.LookRotation(GetColumn(2), GetColumn(1));

    /// <summary>Scale along each axis of <see cref="rotation"/>; a mirrored matrix shows as a negative x.</summary>
    public readonly Vector3 lossyScale
    {
        get
        {
            Quaternion r = rotation;
            return new Vector3(
                Vector3.Dot(r * Vector3.right, GetColumn(0)),
                Vector3.Dot(r * Vector3.up, GetColumn(1)),
                Vector3.Dot(r * Vector3.forward, GetColumn(2)));
        }
    }

    public readonly Vector3 GetPosition() => new(m03, m13, m23);

    public readonly Vector4 GetColumn(int index)
    {
        switch (index)
        {
            case 0: return new Vector4(m00, m10, m20, m30);
            case 1: return new Vector4(m01, m11, m21, m31);
            case 2: return new Vector4(m02, m12, m22, m32);
            case 3: return new Vector4(m03, m13, m23, m33);
            default:
                Debug.LogError($"Matrix4x4 column {index} is out of range 0..3.");
                return Vector4.zero;
        }
    }

    public readonly Vector4 GetRow(int index)
    {
        switch (index)
        {
            case 0: return new Vector4(m00, m01, m02, m03);
            case 1: return new Vector4(m10, m11, m12, m13);
            case 2: return new Vector4(m20, m21, m22, m23);
            case 3: return new Vector4(m30, m31, m32, m33);
            default:
                Debug.LogError($"Matrix4x4 row {index} is out of range 0..3.");
                return Vector4.zero;
        }
    }

    public void SetColumn(int index, Vector4 column)
    {
        if (index is < 0 or > 3)
        {
            Debug.LogError($"Matrix4x4 column {index} is out of range 0..3.");
            return;
        }
        for (int row = 0; row < 4; row++) this[row, index] = column[row];
    }

    public void SetRow(int index, Vector4 row)
    {
        if (index is < 0 or > 3)
        {
            Debug.LogError($"Matrix4x4 row {index} is out of range 0..3.");
            return;
        }
        for (int column = 0; column < 4; column++) this[index, column] = row[column];
    }

    public void SetTRS(Vector3 position, Quaternion rotation, Vector3 scale) => this = TRS(position, rotation, scale);

    /// <summary>The point transformed, divided by the resulting w (for projections).</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point)
    {
        float x = m00 * point.x + m01 * point.y + m02 * point.z + m03;
        float y = m10 * point.x + m11 * point.y + m12 * point.z + m13;
        float z = m20 * point.x + m21 * point.y + m22 * point.z + m23;
        float w = 1f / (m30 * point.x + m31 * point.y + m32 * point.z + m33);
        return new Vector3(x * w, y * w, z * w);
    }

    /// <summary>The point transformed by the upper 3x4 part; faster than <see cref="MultiplyPoint"/> for affine matrices.</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) => new(
        m00 * point.x + m01 * point.y + m02 * point.z + m03,
        m10 * point.x + m11 * point.y + m12 * point.z + m13,
        m20 * point.x + m21 * point.y + m22 * point.z + m23);

    /// <summary>The direction transformed, translation ignored.</summary>
    public readonly Vector3 MultiplyVector(Vector3 vector) => new(
        m00 * vector.x + m01 * vector.y + m02 * vector.z,
        m10 * vector.x + m11 * vector.y + m12 * vector.z,
        m20 * vector.x + m21 * vector.y + m22 * vector.z);

    /// <summary>True when the bottom row is (0, 0, 0, 1) and the first three columns are at right angles, so the matrix splits into TRS.</summary>
    public readonly bool ValidTRS()
    {
        if (m30 != 0f || m31 != 0f || m32 != 0f || m33 != 1f) return false;
        Vector3 x = GetColumn(0), y = GetColumn(1), z = GetColumn(2);
        return Orthogonal(x, y) && Orthogonal(y, z) && Orthogonal(z, x);

        static bool Orthogonal(Vector3 a, Vector3 b) => MathF.Abs(Vector3.Dot(a, b)) <= 1e-4f * a.magnitude * b.magnitude;
    }

    /// <summary>Scale, then rotate, then translate.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Vector3 x = rotation * new Vector3(scale.x, 0f, 0f);
        Vector3 y = rotation * new Vector3(0f, scale.y, 0f);
        Vector3 z = rotation * new Vector3(0f, 0f, scale.z);
        return new Matrix4x4(
            new Vector4(x.x, x.y, x.z, 0f),
            new Vector4(y.x, y.y, y.z, 0f),
            new Vector4(z.x, z.y, z.z, 0f),
            new Vector4(position.x, position.y, position.z, 1f));
    }

    public static Matrix4x4 Translate(Vector3 vector) => TRS(vector, Quaternion.identity, Vector3.one);

    public static Matrix4x4 Rotate(Quaternion rotation) => TRS(Vector3.zero, rotation, Vector3.one);

    public static Matrix4x4 Scale(Vector3 vector) => TRS(Vector3.zero, Quaternion.identity, vector);

    /// <summary>Places an object at <paramref name="from"/> facing <paramref name="to"/> (object to world, not a view matrix).</summary>
    public static Matrix4x4 LookAt(Vector3 from, Vector3 to, Vector3 up) =>
        TRS(from, Quaternion.LookRotation(to - from, up), Vector3.one);

    /// <summary>Perspective projection from view space looking down -z into clip space with z in [-1, 1].</summary>
    public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
    {
        float cot = 1f / MathF.Tan(fov * Mathf.Deg2Rad * 0.5f);
        float depth = zNear - zFar;
        Matrix4x4 m = zero;
        m.m00 = cot / aspect;
        m.m11 = cot;
        m.m22 = (zFar + zNear) / depth;
        m.m23 = 2f * zFar * zNear / depth;
        m.m32 = -1f;
        return m;
    }

    /// <summary>Orthographic projection from view space looking down -z into clip space with z in [-1, 1].</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        Matrix4x4 m = identity;
        m.m00 = 2f / (right - left);
        m.m11 = 2f / (top - bottom);
        m.m22 = -2f / (zFar - zNear);
        m.m03 = -(right + left) / (right - left);
        m.m13 = -(top + bottom) / (top - bottom);
        m.m23 = -(zFar + zNear) / (zFar - zNear);
        return m;
    }

    public static float Determinant(Matrix4x4 m) => Cofactors(m, out _);

    public static Matrix4x4 Inverse(Matrix4x4 m)
    {
        float det = Cofactors(m, out Matrix4x4 adjugate);
        if (det == 0f) return zero;
        float inv = 1f / det;
        return new Matrix4x4(adjugate.GetColumn(0) * inv, adjugate.GetColumn(1) * inv, adjugate.GetColumn(2) * inv, adjugate.GetColumn(3) * inv);
    }

    public static Matrix4x4 Transpose(Matrix4x4 m) => m.transpose;

    /// <summary>The determinant, with the adjugate (transposed cofactors) as a by-product.</summary>
    private static float Cofactors(in Matrix4x4 m, out Matrix4x4 adjugate)
    {
        float s0 = m.m00 * m.m11 - m.m10 * m.m01;
        float s1 = m.m00 * m.m12 - m.m10 * m.m02;
        float s2 = m.m00 * m.m13 - m.m10 * m.m03;
        float s3 = m.m01 * m.m12 - m.m11 * m.m02;
        float s4 = m.m01 * m.m13 - m.m11 * m.m03;
        float s5 = m.m02 * m.m13 - m.m12 * m.m03;
        float c5 = m.m22 * m.m33 - m.m32 * m.m23;
        float c4 = m.m21 * m.m33 - m.m31 * m.m23;
        float c3 = m.m21 * m.m32 - m.m31 * m.m22;
        float c2 = m.m20 * m.m33 - m.m30 * m.m23;
        float c1 = m.m20 * m.m32 - m.m30 * m.m22;
        float c0 = m.m20 * m.m31 - m.m30 * m.m21;
        adjugate = default;
        adjugate.m00 = m.m11 * c5 - m.m12 * c4 + m.m13 * c3;
        adjugate.m01 = -m.m01 * c5 + m.m02 * c4 - m.m03 * c3;
        adjugate.m02 = m.m31 * s5 - m.m32 * s4 + m.m33 * s3;
        adjugate.m03 = -m.m21 * s5 + m.m22 * s4 - m.m23 * s3;
        adjugate.m10 = -m.m10 * c5 + m.m12 * c2 - m.m13 * c1;
        adjugate.m11 = m.m00 * c5 - m.m02 * c2 + m.m03 * c1;
        adjugate.m12 = -m.m30 * s5 + m.m32 * s2 - m.m33 * s1;
        adjugate.m13 = m.m20 * s5 - m.m22 * s2 + m.m23 * s1;
        adjugate.m20 = m.m10 * c4 - m.m11 * c2 + m.m13 * c0;
        adjugate.m21 = -m.m00 * c4 + m.m01 * c2 - m.m03 * c0;
        adjugate.m22 = m.m30 * s4 - m.m31 * s2 + m.m33 * s0;
        adjugate.m23 = -m.m20 * s4 + m.m21 * s2 - m.m23 * s0;
        adjugate.m30 = -m.m10 * c3 + m.m11 * c1 - m.m12 * c0;
        adjugate.m31 = m.m00 * c3 - m.m01 * c1 + m.m02 * c0;
        adjugate.m32 = -m.m30 * s3 + m.m31 * s1 - m.m32 * s0;
        adjugate.m33 = m.m20 * s3 - m.m21 * s1 + m.m22 * s0;
        return s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
    }

    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b)
    {
        Matrix4x4 m;
        m.m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20 + a.m03 * b.m30;
        m.m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21 + a.m03 * b.m31;
        m.m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22 + a.m03 * b.m32;
        m.m03 = a.m00 * b.m03 + a.m01 * b.m13 + a.m02 * b.m23 + a.m03 * b.m33;
        m.m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20 + a.m13 * b.m30;
        m.m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21 + a.m13 * b.m31;
        m.m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22 + a.m13 * b.m32;
        m.m13 = a.m10 * b.m03 + a.m11 * b.m13 + a.m12 * b.m23 + a.m13 * b.m33;
        m.m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20 + a.m23 * b.m30;
        m.m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21 + a.m23 * b.m31;
        m.m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22 + a.m23 * b.m32;
        m.m23 = a.m20 * b.m03 + a.m21 * b.m13 + a.m22 * b.m23 + a.m23 * b.m33;
        m.m30 = a.m30 * b.m00 + a.m31 * b.m10 + a.m32 * b.m20 + a.m33 * b.m30;
        m.m31 = a.m30 * b.m01 + a.m31 * b.m11 + a.m32 * b.m21 + a.m33 * b.m31;
        m.m32 = a.m30 * b.m02 + a.m31 * b.m12 + a.m32 * b.m22 + a.m33 * b.m32;
        m.m33 = a.m30 * b.m03 + a.m31 * b.m13 + a.m32 * b.m23 + a.m33 * b.m33;
        return m;
    }

    public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
        m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03 * v.w,
        m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13 * v.w,
        m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23 * v.w,
        m.m30 * v.x + m.m31 * v.y + m.m32 * v.z + m.m33 * v.w);

    /// <summary>Approximate: every column equal under <see cref="Vector4"/>'s approximate equality.</summary>
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) =>
        a.GetColumn(0) == b.GetColumn(0) && a.GetColumn(1) == b.GetColumn(1) && a.GetColumn(2) == b.GetColumn(2) && a.GetColumn(3) == b.GetColumn(3);

    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !(a == b);

    /// <summary>Exact, element by element.</summary>
    public readonly bool Equals(Matrix4x4 other) =>
        GetColumn(0).Equals(other.GetColumn(0)) && GetColumn(1).Equals(other.GetColumn(1)) &&
        GetColumn(2).Equals(other.GetColumn(2)) && GetColumn(3).Equals(other.GetColumn(3));

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(GetColumn(0), GetColumn(1), GetColumn(2), GetColumn(3));

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format) => ToString(format, null);

    /// <summary>Four tab-separated rows, one per line.</summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        format = string.IsNullOrEmpty(format) ? "F5" : format;
        formatProvider ??= System.Globalization.CultureInfo.InvariantCulture;
        var text = new System.Text.StringBuilder();
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                if (column > 0) text.Append('\t');
                text.Append(this[row, column].ToString(format, formatProvider));
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The same transform in the row-vector layout (translation in M41..M43); z is not mirrored.</summary>
    internal readonly System.Numerics.Matrix4x4 ToNumerics() => new(
        m00, m10, m20, m30,
        m01, m11, m21, m31,
        m02, m12, m22, m32,
        m03, m13, m23, m33);

    internal static Matrix4x4 FromNumerics(System.Numerics.Matrix4x4 m) => new(
        new Vector4(m.M11, m.M12, m.M13, m.M14),
        new Vector4(m.M21, m.M22, m.M23, m.M24),
        new Vector4(m.M31, m.M32, m.M33, m.M34),
        new Vector4(m.M41, m.M42, m.M43, m.M44));
}
