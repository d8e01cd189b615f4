namespace Velocrant.Engine.Tests.Math;

public class RandomTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(10, 11)]
    public void Range_int_reaches_every_value_but_the_maximum(int min, int max)
    {
        Random.InitState(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 1000; i++) seen.Add(Random.Range(min, max));
        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(7, 3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void Range_int_gives_min_when_max_is_not_above_it(int min, int max) =>
        Assert.Equal(min, Random.Range(min, max));

    [Fact]
    public void Range_int_spans_the_whole_int_range()
    {
        Random.InitState(3);
        bool negative = false, positive = false;
        for (int i = 0; i < 100; i++)
        {
            int n = Random.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, n);
            negative |= n < 0;
            positive |= n > 0;
        }
        Assert.True(negative && positive);
    }

    [Fact]
    public void Float_draws_stay_within_both_ends()
    {
        Random.InitState(11);
        double sum = 0;
        for (int i = 0; i < 10000; i++)
        {
            float v = Random.value;
            Assert.InRange(v, 0f, 1f);
            sum += v;
            Assert.InRange(Random.Range(-3f, -1f), -3f, -1f);
            Assert.InRange(Random.Range(4f, 2f), 2f, 4f);
        }
        Assert.InRange(sum / 10000, 0.49, 0.51);
        Assert.Equal(2.5f, Random.Range(2.5f, 2.5f));
    }

    private static float[] Draws() =>
    [
        Random.value, Random.Range(0, 1000), Random.Range(-5f, 5f), Random.insideUnitCircle.x,
        Random.onUnitSphere.z, Random.rotation.w, Random.ColorHSV().g,
    ];

    [Fact]
    public void Same_seed_same_draws_and_other_seeds_differ()
    {
        Random.InitState(42);
        float[] first = Draws();
        Random.InitState(42);
        Assert.Equal(first, Draws());
        Random.InitState(43);
        Assert.NotEqual(first, Draws());
    }

    [Fact]
    public void A_saved_state_replays_the_draws_after_it()
    {
        Random.InitState(5);
        Random.Range(0, 10);
        RandomState saved = Random.state;
        float[] after = Draws();
        Assert.NotEqual(saved, Random.state);
        Random.state = saved;
        Assert.Equal(after, Draws());
    }

    [Fact]
    public void An_empty_state_is_refused()
    {
        using var errors = new LogCapture();
        Random.InitState(1);
        RandomState before = Random.state;
        Random.state = default;
        Assert.Equal(before, Random.state);
        Assert.Single(errors.Errors);
    }

    [Fact]
    public void Circle_and_sphere_points_are_spread_evenly()
    {
        Random.InitState(9);
        const int n = 20000;
        int innerDisc = 0, innerBall = 0;
        Vector3 surfaceSum = Vector3.zero;
        for (int i = 0; i < n; i++)
        {
            float disc = Random.insideUnitCircle.magnitude;
            float ball = Random.insideUnitSphere.magnitude;
            Vector3 surface = Random.onUnitSphere;
            Assert.InRange(disc, 0f, 1.0001f);
            Assert.InRange(ball, 0f, 1.0001f);
            Assert.Equal(1f, surface.magnitude, 4);
            if (disc < 0.5f) innerDisc++;
            if (ball < 0.5f) innerBall++;
            surfaceSum += surface;
        }
        // Even over area or volume: a quarter of the disc and an eighth of the ball lie within radius 0.5.
        Assert.InRange(innerDisc / (float)n, 0.24f, 0.26f);
        Assert.InRange(innerBall / (float)n, 0.115f, 0.135f);
        Assert.True((surfaceSum / n).magnitude < 0.02f, $"surface points lean towards {surfaceSum / n}");
    }

    [Fact]
    public void Rotations_are_unit_and_point_every_way()
    {
        Random.InitState(13);
        const int n = 20000;
        Vector3 sum = Vector3.zero;
        for (int i = 0; i < n; i++)
        {
            Quaternion q = Random.rotationUniform;
            Assert.Equal(1f, MathF.Sqrt(Quaternion.Dot(q, q)), 4);
            sum += q * Vector3.forward;
        }
        Assert.True((sum / n).magnitude < 0.02f, $"rotated forward leans towards {sum / n}");
    }

    [Fact]
    public void ColorHSV_stays_within_its_bounds()
    {
        Random.InitState(21);
        ColorAssert.Near(Color.red, Random.ColorHSV(0f, 0f, 1f, 1f, 1f, 1f));
        for (int i = 0; i < 500; i++)
        {
            Color c = Random.ColorHSV(0.2f, 0.4f, 0.5f, 0.6f, 0.7f, 0.9f, 0.1f, 0.3f);
            Color.RGBToHSV(c, out float h, out float s, out float v);
            Assert.InRange(h, 0.2f - 1e-5f, 0.4f + 1e-5f);
            Assert.InRange(s, 0.5f - 1e-5f, 0.6f + 1e-5f);
            Assert.InRange(v, 0.7f - 1e-5f, 0.9f + 1e-5f);
            Assert.InRange(c.a, 0.1f, 0.3f);
        }
    }
}
