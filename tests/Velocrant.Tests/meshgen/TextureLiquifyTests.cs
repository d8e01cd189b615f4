/*
 * Checks the twirl brush: which pixels it moves, which rectangle it marks dirty and when it does
 * nothing. Most tests take a liquify over a patterned writer from Pattern, clone its colours,
 * twirl, and list the differences with Changed. The dirty rectangle is checked separately because
 * it covers the brush's clipped square and not just the pixels whose colour changed. The last test
 * drives the brush through the demonstration component with a simulated mouse.
 */
using Quorvanta.Textures;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Meshgen;

public class TextureLiquifyTests : DataTest
{
    private const int Size = 32;

    /// <summary>A writer over the liquify test pattern: no two neighbouring pixels alike.</summary>
    private static TextureLiquify Pattern(bool blending = false)
    {
        var writer = new TextureWriter(Size, Size);
        // A moved pixel is noticed by its colour alone, so neighbours have to differ; on a plain
        // area a twirl would be invisible.
        writer.Read(TextureLiquifyTest.TestPattern(Size));
        return new TextureLiquify { Writer = writer, ColorBlending = blending };
    }

    /// <summary>
    /// Pixels are stored row by row, so index 35 in a 32-wide texture is (3, 1). The query is lazy
    /// and compares when it is read, so it must be enumerated after the twirl and before any later
    /// one.
    /// </summary>
    private static IEnumerable<(int X, int Y)> Changed(Color[] before, TextureWriter writer) =>
        Enumerable.Range(0, before.Length).Where(i => before[i] != writer.colors[i]).Select(i => (i % Size, i / Size));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_twirl_moves_pixels_inside_its_circle_only(bool blending)
    {
        TextureLiquify liquify = Pattern(blending);
        // The colours are cloned so that the comparison does not depend on an array the twirl may
        // write to.
        Color[] before = (Color[])liquify.Writer!.colors.Clone();

        liquify.Twirl(16, 16, 6, 90f);

        var changed = Changed(before, liquify.Writer).ToList();
        // The circle covers about 113 pixels; the lower limit guards against a twirl that barely
        // does anything and would pass the next check.
        Assert.True(changed.Count > 40, $"only {changed.Count} pixels changed");
        // Pixel centres are measured from the corner (16, 16), the circle's centre.
        Assert.All(changed, p => Assert.True(Sq(p.X + 0.5f - 16f) + Sq(p.Y + 0.5f - 16f) < 36f, $"{p} is outside the circle"));
        // From 16 - 6 = 10 to 16 + 6 = 22 with both ends included, which is 13 pixels.
        Assert.Equal(new RectInt(10, 10, 13, 13), liquify.Writer.DirtyRect);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_uniform_texture_stays_as_it_is(bool blending)
    {
        var writer = new TextureWriter(Size, Size) { colors = Enumerable.Repeat(new Color(0.2f, 0.4f, 0.6f, 1f), Size * Size).ToArray() };
        var liquify = new TextureLiquify { Writer = writer, ColorBlending = blending };

        liquify.Twirl(10, 10, 8, 120f);

        // Mixing equal colours can leave small rounding errors, so the channels are compared
        // within a tolerance.
        Assert.All(writer.colors, c => Assert.True(MathF.Abs(c.r - 0.2f) < 1e-5f && MathF.Abs(c.g - 0.4f) < 1e-5f && MathF.Abs(c.b - 0.6f) < 1e-5f, $"{c}"));
    }

    [Fact]
    public void A_twirl_over_the_corner_changes_and_marks_only_what_lies_inside_the_texture()
    {
        TextureLiquify liquify = Pattern();
        Color[] before = (Color[])liquify.Writer!.colors.Clone();

        liquify.Twirl(1, 2, 5, 90f);

        Assert.NotEmpty(Changed(before, liquify.Writer));
        // The square would span x -4 to 6 and y -3 to 7; clipped at 0 it is 7 by 8.
        Assert.Equal(new RectInt(0, 0, 7, 8), liquify.Writer.DirtyRect);
    }

    [Fact]
    public void A_radius_of_zero_changes_nothing_but_marks_its_pixel_and_a_negative_one_does_nothing()
    {
        TextureLiquify liquify = Pattern();
        Color[] before = (Color[])liquify.Writer!.colors.Clone();

        liquify.Twirl(5, 6, -3, 90f);
        // This has to be checked before the next call, because a radius of 0 does mark a pixel.
        Assert.False(liquify.Writer.IsDirty());
        liquify.Twirl(5, 6, 0, 90f);

        Assert.Empty(Changed(before, liquify.Writer));
        Assert.Equal(new RectInt(5, 6, 1, 1), liquify.Writer.DirtyRect);
    }

    [Fact]
    public void A_twirl_of_no_angle_or_wholly_outside_the_texture_touches_nothing()
    {
        TextureLiquify liquify = Pattern();

        liquify.Twirl(16, 16, 6, 0f);
        // This circle ends at x -4, left of the texture. The next one starts at y 32, just past
        // the last row, 31.
        liquify.Twirl(-10, 16, 6, 90f);
        liquify.Twirl(16, Size + 6, 6, 90f);

        Assert.False(liquify.Writer!.IsDirty());
    }

    [Fact]
    public void Without_a_writer_a_twirl_logs_an_error_and_does_nothing()
    {
        var liquify = new TextureLiquify();

        liquify.Twirl(1, 1, 3, 45f);
        liquify.TwirlNormalized(0.5f, 0.5f, 0.1f, 45f);

        // Two calls are made without a writer, yet one entry is expected, so the error may not be
        // repeated.
        Assert.Equal(["TextureLiquify has no TextureWriter"], Errors);
    }

    [Fact]
    public void A_normalised_twirl_places_its_circle_by_fractions_of_the_texture()
    {
        TextureLiquify byFraction = Pattern(), byPixel = Pattern();

        byFraction.TwirlNormalized(0.5f, 0.25f, 0.2f, 60f);
        // 0.5 and 0.25 of 32 are 16 and 8, and the radius of 0.2 × 32 = 6.4 comes down to 6 whole
        // pixels.
        byPixel.Twirl(16, 8, 6, 60f);

        Assert.Equal(byPixel.Writer!.colors, byFraction.Writer!.colors);
    }

    [Fact]
    public void The_demonstration_twirls_its_pattern_where_the_mouse_is_held()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -2f);
        var go = new GameObject("Liquify");
        // The object stays inactive until the renderer, size and speed are set, so that the
        // component starts with them.
        go.SetActive(false);
        TextureLiquifyTest test = go.AddComponent<TextureLiquifyTest>();
        test.sr = go.AddComponent<SpriteRenderer>();
        (test.pixelSize, test.twirling, test.twirlSpeed) = (64, true, 600f);
        go.SetActive(true);
        // GetPixels returns a copy, so these colours stay as they were while the twirl goes on.
        Color[] before = test.Texture!.GetPixels();

        // The camera looks at the origin, where the sprite lies, so the middle of the screen is
        // the middle of the sprite. The pointer stays down over the five frames, as the brush
        // works while it is held.
        Pointer.Down(new Vector2(Screen.width / 2f, Screen.height / 2f));
        EngineLoop.RunFrames(5);
        Pointer.Up();

        Color[] after = test.Texture!.GetPixels();
        Assert.Same(test.Texture, test.sr.sprite!.texture);
        int changed = Enumerable.Range(0, after.Length).Count(i => after[i] != before[i]);
        Assert.True(changed > 10, $"{changed} pixels changed");
        // The circle is centred on the pixel under the mouse, the middle of the sprite.
        Assert.All(Enumerable.Range(0, after.Length).Where(i => after[i] != before[i]), i => Assert.True(Sq(i % 64 - 32f) + Sq(i / 64 - 32f) < 64f));
    }

    private static float Sq(float v) => v * v;
}
