namespace Velocrant.Engine.Tests.Math;

public class GradientTests
{
    private static Gradient RedGreenBlue(GradientMode mode)
    {
        var gradient = new Gradient { mode = mode };
        gradient.SetKeys(
            [new GradientColorKey(Color.blue, 1f), new GradientColorKey(Color.red, 0.2f), new GradientColorKey(Color.green, 0.6f)],
            [new GradientAlphaKey(0f, 0.5f), new GradientAlphaKey(1f, 0f)]);
        return gradient;
    }

    [Fact]
    public void A_new_gradient_is_opaque_white() =>
        ColorAssert.Near(Color.white, new Gradient().Evaluate(0.3f));

    public static TheoryData<float, Color> BlendCases => new()
    {
        { 0f, new Color(1f, 0f, 0f, 1f) },
        { 0.2f, new Color(1f, 0f, 0f, 0.6f) },
        { 0.4f, new Color(0.5f, 0.5f, 0f, 0.2f) },
        { 0.7f, new Color(0f, 0.75f, 0.25f, 0f) },
        { 1f, new Color(0f, 0f, 1f, 0f) },
        { 3f, new Color(0f, 0f, 1f, 0f) },
        { -1f, new Color(1f, 0f, 0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(BlendCases))]
    public void Blend_mode_interpolates_colour_and_alpha_separately(float time, Color expected) =>
        ColorAssert.Near(expected, RedGreenBlue(GradientMode.Blend).Evaluate(time));

    public static TheoryData<float, Color> FixedCases => new()
    {
        { 0f, new Color(1f, 0f, 0f, 1f) },
        { 0.2f, new Color(1f, 0f, 0f, 0f) },
        { 0.25f, new Color(0f, 1f, 0f, 0f) },
        { 0.6f, new Color(0f, 1f, 0f, 0f) },
        { 0.61f, new Color(0f, 0f, 1f, 0f) },
        { 2f, new Color(0f, 0f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(FixedCases))]
    public void Fixed_mode_holds_each_key_back_to_the_previous_one(float time, Color expected) =>
        ColorAssert.Near(expected, RedGreenBlue(GradientMode.Fixed).Evaluate(time));

    [Fact]
    public void Keys_read_back_sorted_and_empty_keys_are_refused()
    {
        var gradient = RedGreenBlue(GradientMode.Blend);
        Assert.Equal([0.2f, 0.6f, 1f], gradient.colorKeys.Select(k => k.time));
        Assert.Equal([0f, 0.5f], gradient.alphaKeys.Select(k => k.time));

        using var errors = new LogCapture();
        gradient.colorKeys = [];
        gradient.alphaKeys = null!;
        Assert.Equal(2, errors.Errors.Count);
        Assert.Equal(3, gradient.colorKeys.Length);
        Assert.Equal(2, gradient.alphaKeys.Length);
    }
}
