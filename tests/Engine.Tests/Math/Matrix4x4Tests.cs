namespace Velocrant.Engine.Tests.Math;

public class Matrix4x4Tests
{
    private static readonly Vector3 Position = new(1f, -2f, 3f);
    private static readonly Quaternion Turn = Quaternion.Euler(30f, -45f, 10f);
    private static readonly Vector3 Scaling = new(2f, 0.5f, 3f);

    [Fact]
    public void TRS_scales_then_rotates_then_translates()
    {
        Matrix4x4 m = Matrix4x4.TRS(Position, Turn, Scaling);
        var p = new Vector3(1f, 2f, -1f);
        MathAssert.Near(Turn * Vector3.Scale(Scaling, p) + Position, m.MultiplyPoint3x4(p));
        MathAssert.Near(Turn * Vector3.Scale(Scaling, p) + Position, m.MultiplyPoint(p));
        MathAssert.Near(Turn * Vector3.Scale(Scaling, p), m.MultiplyVector(p));
        Assert.Equal(new Vector4(Position.x, Position.y, Position.z, 1f), m.GetColumn(3));
        Assert.Equal(Position, m.GetPosition());
        MathAssert.Near(Matrix4x4.Translate(Position) * Matrix4x4.Rotate(Turn) * Matrix4x4.Scale(Scaling), m);
    }

    [Fact]
    public void Inverse_undoes_the_matrix()
    {
        Matrix4x4 m = Matrix4x4.TRS(Position, Turn, Scaling);
        var p = new Vector3(4f, 5f, -6f);
        MathAssert.Near(Matrix4x4.identity, m * m.inverse);
        MathAssert.Near(Matrix4x4.identity, m.inverse * m);
        MathAssert.Near(p, m.inverse.MultiplyPoint3x4(m.MultiplyPoint3x4(p)), 1e-3f);

        Matrix4x4 projection = Matrix4x4.Perspective(60f, 1.5f, 0.3f, 100f);
        MathAssert.Near(Matrix4x4.identity, projection * projection.inverse);
    }

    [Fact]
    public void Singular_matrix_has_zero_determinant_and_zero_inverse()
    {
        Matrix4x4 flat = Matrix4x4.Scale(new Vector3(1f, 0f, 1f));
        Assert.Equal(0f, flat.determinant);
        Assert.True(flat.inverse.Equals(Matrix4x4.zero));
        Assert.Equal(2f * 0.5f * 3f, Matrix4x4.TRS(Position, Turn, Scaling).determinant, 4);
    }

    [Fact]
    public void Indexers_are_row_column_and_column_major()
    {
        Matrix4x4 m = Matrix4x4.zero;
        m[1, 3] = 7f;
        m[2] = 5f;
        Assert.Equal(7f, m.m13);
        Assert.Equal(7f, m[13]);
        Assert.Equal(5f, m.m20);
        m.SetRow(0, new Vector4(1f, 2f, 3f, 4f));
        Assert.Equal(new Vector4(2f, 0f, 0f, 0f), m.GetColumn(1));
        Assert.Equal(new Vector4(1f, 0f, 5f, 0f), m.transpose.GetRow(0));
        m.SetColumn(3, new Vector4(9f, 8f, 7f, 6f));
        Assert.Equal(new Vector4(0f, 0f, 0f, 6f), m.GetRow(3) with { x = 0f });
    }

    [Fact]
    public void Rotation_and_lossyScale_come_back_out_of_TRS()
    {
        Matrix4x4 m = Matrix4x4.TRS(Position, Turn, Scaling);
        MathAssert.SameRotation(Turn, m.rotation);
        MathAssert.Near(Scaling, m.lossyScale);
        Assert.True(m.ValidTRS());
        Matrix4x4 skewed = m;
        skewed.m01 += 1f;
        Assert.False(skewed.ValidTRS());

        Matrix4x4 mirrored = Matrix4x4.TRS(Position, Turn, new Vector3(-2f, 0.5f, 3f));
        MathAssert.Near(new Vector3(-2f, 0.5f, 3f), mirrored.lossyScale);
    }

    [Fact]
    public void MultiplyPoint_divides_by_w()
    {
        Matrix4x4 projection = Matrix4x4.Perspective(90f, 1f, 1f, 10f);
        Vector3 nearCorner = projection.MultiplyPoint(new Vector3(1f, 1f, -1f));
        Vector3 farCentre = projection.MultiplyPoint(new Vector3(0f, 0f, -10f));
        MathAssert.Near(new Vector3(1f, 1f, -1f), nearCorner);
        MathAssert.Near(new Vector3(0f, 0f, 1f), farCentre);
        Vector4 clip = projection * new Vector4(0f, 0f, -10f, 1f);
        Assert.Equal(10f, clip.w, 5);
    }

    [Fact]
    public void Ortho_maps_the_box_onto_the_unit_cube()
    {
        Matrix4x4 ortho = Matrix4x4.Ortho(-4f, 4f, -2f, 2f, 0.5f, 10.5f);
        MathAssert.Near(new Vector3(1f, -1f, -1f), ortho.MultiplyPoint(new Vector3(4f, -2f, -0.5f)));
        MathAssert.Near(new Vector3(-1f, 1f, 1f), ortho.MultiplyPoint(new Vector3(-4f, 2f, -10.5f)));
    }

    [Fact]
    public void LookAt_places_an_object_facing_the_target()
    {
        Matrix4x4 m = Matrix4x4.LookAt(new Vector3(0f, 0f, -5f), new Vector3(5f, 0f, -5f), Vector3.up);
        MathAssert.Near(new Vector3(0f, 0f, -5f), m.GetPosition());
        MathAssert.Near(Vector3.right, m.MultiplyVector(Vector3.forward));
    }

    [Fact]
    public void Numerics_layout_is_the_transpose_with_translation_in_the_fourth_row()
    {
        Matrix4x4 m = Matrix4x4.TRS(Position, Turn, Scaling);
        System.Numerics.Matrix4x4 n = m.ToNumerics();
        Assert.Equal(Position.ToNumerics(), n.Translation);
        var p = new Vector3(1f, 2f, 3f);
        MathAssert.Near(m.MultiplyPoint3x4(p), Vector3.FromNumerics(System.Numerics.Vector3.Transform(p.ToNumerics(), n)));
        Assert.True(m.Equals(Matrix4x4.FromNumerics(n)));
    }
}
