namespace Velocrant.Tests.Math;

internal static class Near
{
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
    {
        if (Vector2.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected.ToString("F5")}, got {actual.ToString("F5")}.");
    }

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected.ToString("F5")}, got {actual.ToString("F5")}.");
    }

    public static void Equal(Color expected, Color actual, float tolerance = 1e-4f)
    {
        for (int i = 0; i < 4; i++)
        {
            if (MathF.Abs(expected[i] - actual[i]) > tolerance)
                Assert.Fail($"Expected {expected}, got {actual}.");
        }
    }

    public static void Equal(Rect expected, Rect actual, float tolerance = 1e-4f)
    {
        if (MathF.Abs(expected.x - actual.x) > tolerance || MathF.Abs(expected.y - actual.y) > tolerance
            || MathF.Abs(expected.width - actual.width) > tolerance || MathF.Abs(expected.height - actual.height) > tolerance)
            Assert.Fail($"Expected {expected}, got {actual}.");
    }
}
