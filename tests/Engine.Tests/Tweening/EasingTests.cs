namespace Velocrant.Engine.Tests.Tweens;

public class EasingTests
{
    private const double Pi = System.Math.PI;
    private const double S = 1.70158;

    /// <summary>The textbook closed forms, written independently of the engine's code.</summary>
    private static readonly Dictionary<Ease, Func<double, double>> ClosedForms = new()
    {
        [Ease.Linear] = t => t,
        [Ease.InSine] = t => 1 - System.Math.Cos(t * Pi / 2),
        [Ease.OutSine] = t => System.Math.Sin(t * Pi / 2),
        [Ease.InOutSine] = t => -(System.Math.Cos(Pi * t) - 1) / 2,
        [Ease.InQuad] = t => t * t,
        [Ease.OutQuad] = t => 1 - (1 - t) * (1 - t),
        [Ease.InOutQuad] = t => t < 0.5 ? 2 * t * t : 1 - System.Math.Pow(-2 * t + 2, 2) / 2,
        [Ease.InCubic] = t => t * t * t,
        [Ease.OutCubic] = t => 1 - System.Math.Pow(1 - t, 3),
        [Ease.InOutCubic] = t => t < 0.5 ? 4 * t * t * t : 1 - System.Math.Pow(-2 * t + 2, 3) / 2,
        [Ease.InQuart] = t => System.Math.Pow(t, 4),
        [Ease.OutQuart] = t => 1 - System.Math.Pow(1 - t, 4),
        [Ease.InOutQuart] = t => t < 0.5 ? 8 * System.Math.Pow(t, 4) : 1 - System.Math.Pow(-2 * t + 2, 4) / 2,
        [Ease.InQuint] = t => System.Math.Pow(t, 5),
        [Ease.OutQuint] = t => 1 - System.Math.Pow(1 - t, 5),
        [Ease.InOutQuint] = t => t < 0.5 ? 16 * System.Math.Pow(t, 5) : 1 - System.Math.Pow(-2 * t + 2, 5) / 2,
        [Ease.InExpo] = t => t == 0 ? 0 : System.Math.Pow(2, 10 * t - 10),
        [Ease.OutExpo] = t => t == 1 ? 1 : 1 - System.Math.Pow(2, -10 * t),
        [Ease.InOutExpo] = t => t == 0 ? 0 : t == 1 ? 1 : t < 0.5 ? System.Math.Pow(2, 20 * t - 10) / 2 : (2 - System.Math.Pow(2, -20 * t + 10)) / 2,
        [Ease.InCirc] = t => 1 - System.Math.Sqrt(1 - t * t),
        [Ease.OutCirc] = t => System.Math.Sqrt(1 - System.Math.Pow(t - 1, 2)),
        [Ease.InOutCirc] = t => t < 0.5 ? (1 - System.Math.Sqrt(1 - System.Math.Pow(2 * t, 2))) / 2 : (System.Math.Sqrt(1 - System.Math.Pow(-2 * t + 2, 2)) + 1) / 2,
        [Ease.InElastic] = t => t == 0 ? 0 : t == 1 ? 1 : -System.Math.Pow(2, 10 * t - 10) * System.Math.Sin((t * 10 - 10.75) * (2 * Pi / 3)),
        [Ease.OutElastic] = t => t == 0 ? 0 : t == 1 ? 1 : System.Math.Pow(2, -10 * t) * System.Math.Sin((t * 10 - 0.75) * (2 * Pi / 3)) + 1,
        [Ease.InOutElastic] = t => t == 0 ? 0 : t == 1 ? 1 : t < 0.5
            ? -(System.Math.Pow(2, 20 * t - 10) * System.Math.Sin((20 * t - 11.125) * (2 * Pi / 4.5))) / 2
            : System.Math.Pow(2, -20 * t + 10) * System.Math.Sin((20 * t - 11.125) * (2 * Pi / 4.5)) / 2 + 1,
        [Ease.InBack] = t => (S + 1) * t * t * t - S * t * t,
        [Ease.OutBack] = t => 1 + (S + 1) * System.Math.Pow(t - 1, 3) + S * System.Math.Pow(t - 1, 2),
        [Ease.InOutBack] = t => t < 0.5
            ? System.Math.Pow(2 * t, 2) * ((S * 1.525 + 1) * 2 * t - S * 1.525) / 2
            : (System.Math.Pow(2 * t - 2, 2) * ((S * 1.525 + 1) * (t * 2 - 2) + S * 1.525) + 2) / 2,
        [Ease.InBounce] = t => 1 - OutBounce(1 - t),
        [Ease.OutBounce] = OutBounce,
        [Ease.InOutBounce] = t => t < 0.5 ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
    };

    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_matches_its_closed_form_at_fixed_points(Ease ease)
    {
        Func<double, double> expected = ClosedForms[ease];
        foreach (double t in new[] { 0, 0.1, 0.25, 0.4, 0.5, 0.6, 0.75, 0.9, 1 })
        {
            Assert.True(System.Math.Abs(expected(t) - Easing.Evaluate(ease, (float)t)) < 1e-5, $"{ease} at {t}");
        }
    }

    [Fact]
    public void Overshoot_and_elastic_settings_change_the_curve()
    {
        Assert.Equal(0.5f * 0.5f * 0.5f * 3f - 0.5f * 0.5f * 2f, Easing.Evaluate(Ease.InBack, 0.5f, overshoot: 2f), 5);
        Assert.NotEqual(Easing.Evaluate(Ease.OutElastic, 0.3f), Easing.Evaluate(Ease.OutElastic, 0.3f, amplitude: 2f, period: 0.5f));
        Assert.Equal(1f, Easing.Evaluate(Ease.OutElastic, 1f, amplitude: 2f, period: 0.5f), 5);
    }

    private static double OutBounce(double t)
    {
        const double n = 7.5625, d = 2.75;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) return n * (t -= 1.5 / d) * t + 0.75;
        if (t < 2.5 / d) return n * (t -= 2.25 / d) * t + 0.9375;
        return n * (t -= 2.625 / d) * t + 0.984375;
    }
}
