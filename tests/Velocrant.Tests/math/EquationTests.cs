using Quorvanta;

namespace Velocrant.Tests.Maths;

public class EquationTests
{
    private static readonly LineEquation Line = new(new Vector3(1f, 2f, 3f), new Vector3(0f, 2f, 0f));

    [Fact]
    public void LineEvaluatesAtTheFirstCoordinateThatFixesK()
    {
        Assert.Equal(new Vector3(1f, 6f, 3f), Line.EvaluateAt(5f, 6f, null));
        Assert.Null(Line.EvaluateAt(5f, null, null));
        Assert.Null(Line.EvaluateAt());
        Assert.Equal(new Vector3(1f, 0f, 3f), Line.EvaluateAt(null, 0f, 9f));
        Assert.Equal(new Vector3(1f, 8f, 3f), Line.Evaluate(3f));
        Assert.Equal($"l : {new Vector3(1f, 2f, 3f)} + k{new Vector3(0f, 2f, 0f)}", Line.ToString());
    }

    [Fact]
    public void LineSkipsACoordinateThatGivesNaN()
    {
        LineEquation throughOrigin = new(Vector3.zero, new Vector3(0f, 1f, 1f));
        // x: 0 / 0 is NaN, so z decides.
        Assert.Equal(new Vector3(0f, 4f, 4f), throughOrigin.EvaluateAt(0f, null, 4f));
    }

    [Theory]
    [InlineData(1f, -3f, 2f, false, 2f)]
    [InlineData(1f, -3f, 2f, true, 1f)]
    [InlineData(0f, 2f, -4f, false, 2f)]
    [InlineData(0f, 0f, 1f, false, float.NaN)]
    [InlineData(0f, 0f, 0f, false, float.NaN)]
    [InlineData(1f, 0f, 1f, false, float.NaN)]
    [InlineData(2f, 0f, -8f, true, -2f)]
    public void QuadraticRoots(float a, float b, float c, bool neg, float expected)
    {
        Assert.Equal(expected, new QuadraticEquation(a, b, c).FindX(neg));
        if (!neg) Assert.Equal(expected, QuadraticEquation.FindX(a, b, c));
    }

    [Fact]
    public void QuadraticEvaluatesAndSolvesForEachCoefficient()
    {
        QuadraticEquation f = new(1f, -3f, 2f);
        Assert.Equal(2f, f.Evaluate(3f));
        Assert.Equal(1f, QuadraticEquation.FindA(-3f, 2f, 1f));
        Assert.Equal(-3f, QuadraticEquation.FindB(1f, 2f, 1f));
        Assert.Equal(2f, QuadraticEquation.FindC(1f, -3f, 1f));
        Assert.True(float.IsNaN(QuadraticEquation.FindA(1f, 1f, 0f)));
        Assert.True(float.IsNaN(QuadraticEquation.FindB(1f, 1f, 0f)));
        Assert.Equal("f(x) = 1x^2 + -3x + 2.5", new QuadraticEquation(1f, -3f, 2.5f).ToString());
    }

    [Fact]
    public void SerializableVector3ConvertsBothWays()
    {
        SerializableVector3 stored = new Vector3(1f, -2f, 3.5f);
        Assert.Equal((1f, -2f, 3.5f), (stored.x, stored.y, stored.z));
        Vector3 back = stored;
        Assert.Equal(new Vector3(1f, -2f, 3.5f), back);
        Assert.Equal(back, stored.GetVector());
    }
}
