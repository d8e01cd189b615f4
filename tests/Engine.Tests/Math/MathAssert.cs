namespace Velocrant.Engine.Tests.Math;

internal static class MathAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected.ToString("F6")}, got {actual.ToString("F6")}.");
    }

    /// <summary>Same rotation, whichever sign the quaternion carries.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.01f)
    {
        float angle = Quaternion.Angle(expected, actual);
        if (angle > toleranceDegrees)
            Assert.Fail($"Expected {expected}, got {actual} ({angle} degrees apart).");
    }

    public static void Near(Matrix4x4 expected, Matrix4x4 actual, float tolerance = 1e-4f)
    {
        for (int i = 0; i < 16; i++)
        {
            if (MathF.Abs(expected[i] - actual[i]) > tolerance)
                Assert.Fail($"Element {i}: expected {expected[i]}, got {actual[i]}.\nExpected:\n{expected}Actual:\n{actual}");
        }
    }
}
