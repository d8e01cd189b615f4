using Quorvanta;
using Step = Quorvanta.NumberTransformer.Type;

namespace Velocrant.Tests.Anim;

public class NumberTransformerTests
{
    public NumberTransformerTests() => EngineLoop.Reset();

    private static NumberTransformer With(params (Step Type, double A, double B)[] steps)
    {
        var transformer = new GameObject("t").AddComponent<NumberTransformer>();
        foreach ((Step type, double a, double b) in steps) transformer.transformations.Add(new NumberTransformer.Transformation { type = type, a = a, b = b });
        return transformer;
    }

    public static TheoryData<Step, double, double, double, double> Steps => new()
    {
        { Step.Modulus, 3, 0, -7, -1 },
        { Step.Power, 2, 0, 3, 9 },
        { Step.Round, 0, 0, 2.5, 2 },
        { Step.Round, 0, 0, 3.5, 4 },
        { Step.Round, 0, 0, -2.5, -2 },
        { Step.RoundPoints, 1, 0, 0.25, 0.2 },
        { Step.Fraction, 0, 0, -1.25, -0.25 },
        { Step.Repeat, 0, 10, 12, 2 },
        { Step.Repeat, 0, 10, -3, 7 },
        { Step.PingPong, 0, 10, 12, 8 },
        { Step.PingPong, 0, 10, 25, 5 },
        { Step.Clamp, 0, 1, 5, 1 },
        { Step.Subtract, 2, 0, 5, 3 },
        { Step.Log, 10, 0, 100, 2 },
        { Step.Bool, 0, 0, -1, 0 },
        { (Step)999, 0, 0, 4, 4 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void EachStepTransformsTheIncomingValue(Step type, double a, double b, double input, double expected) =>
        Assert.Equal(expected, With((type, a, b)).Calculate(input), 12);

    [Fact]
    public void StepsRunInListOrder() => Assert.Equal(7, With((Step.Multiply, 2, 0), (Step.Add, 1, 0)).Calculate(3));

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 0, false)]
    public void AnEmptyChainRaisesTheInputAsEveryNumberType(bool input, int expected, bool positive)
    {
        NumberTransformer transformer = With();
        var raised = new List<object>();
        transformer.events.onValue!.AddListener(() => raised.Add("value"));
        transformer.events.onValueInt!.AddListener(v => raised.Add(v));
        transformer.events.onValueFloat!.AddListener(v => raised.Add(v));
        transformer.events.onValueDouble!.AddListener(v => raised.Add(v));
        transformer.events.onValueBool!.AddListener(v => raised.Add(v));
        transformer.TransformBool(input);
        Assert.Equal(["value", expected, (float)expected, (double)expected, positive], raised);
    }

    [Theory]
    [InlineData(-0.5, 0)]
    [InlineData(double.NaN, 0)]
    [InlineData(1e12, int.MaxValue)]
    [InlineData(double.NegativeInfinity, int.MinValue)]
    public void TheIntegerEventTruncatesAndSaturates(double input, int expected)
    {
        NumberTransformer transformer = With();
        int? got = null;
        bool? positive = null;
        transformer.events.onValueInt!.AddListener(v => got = v);
        transformer.events.onValueBool!.AddListener(v => positive = v);
        transformer.events.onValueFloat = null;
        transformer.TransformDouble(input);
        Assert.Equal(expected, got);
        Assert.Equal(input > 0, positive);
    }

    [Fact]
    public void StepPropertiesReachOnlySteps()
    {
        NumberTransformer transformer = With((Step.Add, 1, 2), (Step.Add, 3, 4));
        transformer.Transformation_1_B = 9;
        Assert.Equal(9, transformer.transformations[1].b);
        Assert.Equal(0, transformer.Transformation_3_A);
        transformer.Transformation_3_A = 5;
        Assert.Equal(2, transformer.transformations.Count);
        Assert.Equal(1, transformer.Transformation_0_A);
    }

    [Fact]
    public void RoundingToMoreThanFifteenPlacesReachesTheCaller() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => With((Step.RoundPoints, 16, 0)).TransformFloat(1.5f));

    [Fact]
    public void ACurveStepEvaluatesTheCurveAndPassesWithoutOne()
    {
        NumberTransformer transformer = With((Step.Curve, 0, 0));
        Assert.Equal(0.3, transformer.Calculate(0.3), 6);
        transformer.transformations[0].curve = AnimationCurve.Linear(0f, 0f, 1f, 2f);
        Assert.Equal(1, transformer.Calculate(0.5), 6);
    }
}
