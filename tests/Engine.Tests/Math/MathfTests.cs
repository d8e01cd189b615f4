namespace Velocrant.Engine.Tests.Math;

public class MathfTests
{
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.5001f, 3)]
    [InlineData(-2.4999f, -2)]
    public void RoundToInt_sends_halves_to_the_even_neighbour(float value, int expected)
    {
        Assert.Equal(expected, Mathf.RoundToInt(value));
        Assert.Equal(expected, Mathf.Round(value));
    }

    [Theory]
    [InlineData(-0.5f, 0, -1)]
    [InlineData(1.2f, 2, 1)]
    [InlineData(-1.2f, -1, -2)]
    public void CeilToInt_and_FloorToInt(float value, int ceil, int floor)
    {
        Assert.Equal(ceil, Mathf.CeilToInt(value));
        Assert.Equal(floor, Mathf.FloorToInt(value));
    }

    [Theory]
    [InlineData(7f, 5f, 2f)]
    [InlineData(-1f, 5f, 4f)]
    [InlineData(-5f, 5f, 0f)]
    [InlineData(-7.5f, 5f, 2.5f)]
    [InlineData(10f, 5f, 0f)]
    public void Repeat_wraps_into_zero_to_length(float t, float length, float expected) =>
        Assert.Equal(expected, Mathf.Repeat(t, length), 5);

    [Theory]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(-1f, 2f, 1f)]
    [InlineData(-3f, 2f, 1f)]
    [InlineData(-4.5f, 2f, 0.5f)]
    [InlineData(1.5f, 2f, 1.5f)]
    public void PingPong_bounces_for_negative_times_too(float t, float length, float expected) =>
        Assert.Equal(expected, Mathf.PingPong(t, length), 5);

    [Theory]
    [InlineData(2f, 2f, 5f, 0f)]
    [InlineData(0f, 10f, 2.5f, 0.25f)]
    [InlineData(0f, 10f, -3f, 0f)]
    [InlineData(0f, 10f, 12f, 1f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    public void InverseLerp_clamps_and_gives_zero_for_equal_ends(float a, float b, float value, float expected) =>
        Assert.Equal(expected, Mathf.InverseLerp(a, b, value), 6);

    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(720f, 45f, 45f)]
    [InlineData(30f, -30f, -60f)]
    public void DeltaAngle_takes_the_short_way(float current, float target, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 4);

    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(350f, 10f, 2f, 370f)]
    [InlineData(90f, 270f, 0.25f, 135f)]
    public void LerpAngle_crosses_360_the_short_way(float a, float b, float t, float expected) =>
        Assert.Equal(expected, Mathf.LerpAngle(a, b, t), 4);

    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(350f, 10f, 30f, 10f)]
    [InlineData(10f, 350f, 5f, 5f)]
    public void MoveTowardsAngle_steps_the_short_way_and_lands_on_target(float current, float target, float step, float expected) =>
        Assert.Equal(expected, Mathf.MoveTowardsAngle(current, target, step), 4);

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(1e6f, 1e6f + 0.5f, true)]
    [InlineData(1e6f, 1e6f + 2f, false)]
    [InlineData(0f, 1e-44f, true)]
    [InlineData(0f, 1e-40f, false)]
    [InlineData(0f, -0f, true)]
    public void Approximately_is_relative_with_a_tiny_floor(float a, float b, bool expected) =>
        Assert.Equal(expected, Mathf.Approximately(a, b));

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-0.1f, -1f)]
    [InlineData(3f, 1f)]
    public void Sign_of_zero_is_one(float value, float expected) => Assert.Equal(expected, Mathf.Sign(value));

    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(1, 1, 1, true)]
    [InlineData(3, 4, 4, false)]
    [InlineData(5, 8, 4, false)]
    [InlineData(6, 8, 8, false)]
    [InlineData(64, 64, 64, true)]
    [InlineData(-4, 0, 0, false)]
    [InlineData(int.MaxValue, 1 << 30, 1 << 30, false)]
    public void Powers_of_two(int value, int next, int closest, bool isPower)
    {
        Assert.Equal(next, Mathf.NextPowerOfTwo(value));
        Assert.Equal(closest, Mathf.ClosestPowerOfTwo(value));
        Assert.Equal(isPower, Mathf.IsPowerOfTwo(value));
    }

    [Fact]
    public void Min_and_Max_over_many_values_and_none()
    {
        Assert.Equal(-2f, Mathf.Min(3f, -2f, 7f));
        Assert.Equal(7, Mathf.Max(3, -2, 7));
        Assert.Equal(0f, Mathf.Max(System.Array.Empty<float>()));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.002f)]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Gamma_and_linear_conversions_are_inverse(float value)
    {
        Assert.Equal(value, Mathf.LinearToGammaSpace(Mathf.GammaToLinearSpace(value)), 5);
        Assert.Equal(0.21404114f, Mathf.GammaToLinearSpace(0.5f), 5);
    }

    [Theory]
    [InlineData(0f, 10f, 0.5f, 100f, 1f / 60f)]
    [InlineData(10f, -3f, 0.1f, 100f, 1f / 30f)]
    [InlineData(0f, 1f, 0.3f, 100f, 0.5f)]
    [InlineData(5f, 5.001f, 1f, 100f, 0.02f)]
    public void SmoothDamp_converges_without_passing_the_target(float start, float target, float smoothTime, float maxSpeed, float deltaTime)
    {
        float current = start, velocity = 0f;
        for (int frame = 0; frame < 2000; frame++)
        {
            current = Mathf.SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, deltaTime);
            Assert.True((target - current) * (target - start) >= 0f, $"passed the target at frame {frame}: {current}");
        }
        Assert.Equal(target, current, 4);
    }

    [Fact]
    public void SmoothDamp_respects_maxSpeed_and_ignores_a_zero_step()
    {
        float velocity = 0f;
        float current = 0f;
        for (int frame = 0; frame < 10; frame++)
        {
            float next = Mathf.SmoothDamp(current, 1000f, ref velocity, 0.1f, 2f, 0.1f);
            Assert.True(next - current <= 2f * 0.1f + 1e-4f, $"moved {next - current} in one step");
            current = next;
        }
        Assert.Equal(current, Mathf.SmoothDamp(current, 1000f, ref velocity, 0.1f, 2f, 0f));
    }

    [Fact]
    public void SmoothDampAngle_goes_round_the_short_way()
    {
        float current = 350f, velocity = 0f;
        for (int frame = 0; frame < 300; frame++)
            current = Mathf.SmoothDampAngle(current, 10f, ref velocity, 0.2f, Mathf.Infinity, 1f / 60f);
        Assert.Equal(370f, current, 3);
    }

    [Fact]
    public void SmoothStep_eases_and_clamps()
    {
        Assert.Equal(2f, Mathf.SmoothStep(2f, 4f, -1f));
        Assert.Equal(3f, Mathf.SmoothStep(2f, 4f, 0.5f), 6);
        Assert.Equal(2f + 2f * 0.104f, Mathf.SmoothStep(2f, 4f, 0.2f), 5);
        Assert.Equal(4f, Mathf.SmoothStep(2f, 4f, 3f));
    }

    [Fact]
    public void PerlinNoise_is_deterministic_smooth_and_within_zero_to_one()
    {
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 200; i++)
        for (int j = 0; j < 200; j++)
        {
            float x = i * 0.173f - 17f, y = j * 0.131f - 13f;
            float n = Mathf.PerlinNoise(x, y);
            Assert.Equal(n, Mathf.PerlinNoise(x, y));
            Assert.True(MathF.Abs(Mathf.PerlinNoise(x + 1e-3f, y) - n) < 0.01f, $"jump at ({x}, {y})");
            min = MathF.Min(min, n);
            max = MathF.Max(max, n);
        }
        Assert.InRange(min, 0f, 0.25f);
        Assert.InRange(max, 0.75f, 1f);
        Assert.NotEqual(Mathf.PerlinNoise(0.3f, 0.7f), Mathf.PerlinNoise(5.3f, 2.7f));
    }
}
