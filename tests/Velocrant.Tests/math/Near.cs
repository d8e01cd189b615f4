namespace Velocrant.Tests.Math;

internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-5f)
    {
        if (!(Vector3.Distance(expected, actual) <= tolerance))
            Assert.Fail($"Expected {expected.ToString("F6")}, got {actual.ToString("F6")}.");
    }

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-5f) =>
        Equal((Vector3)expected, (Vector3)actual, tolerance);

    public static void Equal(Rect expected, Rect actual, float tolerance = 1e-5f)
    {
        Equal(expected.position, actual.position, tolerance);
        Equal(expected.size, actual.size, tolerance);
    }

    public static void Equal(Color expected, Color actual, float tolerance = 1e-5f)
    {
        for (int i = 0; i < 4; i++)
        {
            if (!(MathF.Abs(expected[i] - actual[i]) <= tolerance))
                Assert.Fail($"Expected {expected}, got {actual}.");
        }
    }

    public static void Equal(Matrix4x4 expected, Matrix4x4 actual, float tolerance = 1e-4f)
    {
        for (int i = 0; i < 16; i++)
        {
            if (!(MathF.Abs(expected[i] - actual[i]) <= tolerance))
                Assert.Fail($"Element {i}: expected {expected[i]}, got {actual[i]}.\nExpected:\n{expected}Actual:\n{actual}");
        }
    }

    public static Vector3 V(float[] xyz) => new(xyz[0], xyz[1], xyz[2]);
}
