namespace Velocrant.Engine.Tests.Math;

/// <summary>Compares colours with the engine's tolerant <c>==</c>; Assert.Equal would use exact Equals.</summary>
internal static class ColorAssert
{
    public static void Near(Color expected, Color actual) =>
        Assert.True(expected == actual, $"expected {expected.ToString("F6")}, got {actual.ToString("F6")}");
}
