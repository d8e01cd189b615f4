using Quorvanta;

namespace Velocrant.Tests.Math;

public class RoundedRectTests
{
    private static Vector2 V(float x, float y) => new(x, y);

    private static readonly RoundedRect Wide = new(V(0, 0), V(10, 4), 1f);

    [Fact]
    public void Setup_derives_the_lengths()
    {
        Assert.Equal(1f, Wide.roundCorner);
        Assert.Equal((8f, 2f), (Wide.straightWidth, Wide.straightHeight));
        Assert.Equal(MathF.PI / 2f, Wide.cornerLength, 5);
        Assert.Equal(26.283f, Wide.circumference, 3);
        Assert.Equal(-0.15219f, Wide.segments[0].r0, 4);
        Assert.Equal(1f - 0.15219f, Wide.segments[7].r1, 4);
        Assert.Equal([V(-4, 2), V(4, 2), V(5, 1), V(5, -1), V(4, -2), V(-4, -2), V(-5, -1), V(-5, 1)], Wide.cornerPoints);
        for (int i = 1; i < 8; i++) Assert.Equal(Wide.segments[i - 1].r1, Wide.segments[i].r0);
    }

    public static TheoryData<float, bool, Vector2, Vector2> Points => new()
    {
        { 0f, true, V(0, 2), V(1, 0) },
        { 0.5f, true, V(0, -2), V(-1, 0) },
        { 1.5f, true, V(0, -2), V(-1, 0) },
        { -0.5f, true, V(0, -2), V(-1, 0) },
        { 1f, false, V(0, 2), V(1, 0) },
        { 1.25f, false, V(0, 2), V(1, 0) },
        { -3f, false, V(0, 2), V(1, 0) },
        { 1f - 0.152190f, true, V(-4, 2), V(1, 0) },
        { 0.15219f + 0.059763f / 2f, true, V(4 + MathF.Sqrt(0.5f), 1 + MathF.Sqrt(0.5f)), V(MathF.Sqrt(0.5f), -MathF.Sqrt(0.5f)) },
        { 0.15219f + 0.059763f + 0.076095f / 2f, true, V(5, 0), V(0, -1) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void GetPoint_at_fractions_of_the_way_round(float f, bool loop, Vector2 point, Vector2 direction)
    {
        DirectionalPoint p = Wide.GetPoint(f, loop);
        Near.Equal(point, p.point, 1e-3f);
        Near.Equal(direction, p.direction, 1e-3f);
    }

    [Theory]
    [InlineData(1.25f, 0.25f)]
    [InlineData(-0.25f, 0.75f)]
    [InlineData(7.6f, 0.6f)]
    public void Looping_wraps_the_fraction(float f, float same)
    {
        Near.Equal(Wide.GetPoint(same, true).point, Wide.GetPoint(f, true).point, 1e-3f);
        Near.Equal(Wide.GetPoint(same, true).direction, Wide.GetPoint(f, true).direction, 1e-3f);
    }

    [Fact]
    public void A_radius_too_large_makes_a_circle()
    {
        var circle = new RoundedRect(V(0, 0), V(4, 4), 5f);
        Assert.Equal(2f, circle.roundCorner);
        Assert.Equal(4f * MathF.PI, circle.circumference, 4);
        for (int i = 0; i < 8; i += 2) Assert.Equal(circle.segments[i].r0, circle.segments[i].r1);
        for (float f = 0f; f < 1f; f += 0.05f)
            Assert.Equal(2f, circle.GetPoint(f, true).point.magnitude, 3);
        Near.Equal(V(0, 2), circle.GetPoint(0f, true).point);
        Near.Equal(V(2, 0), circle.GetPoint(0.25f, true).point);
    }

    [Fact]
    public void Corners_in_either_order_give_the_same_outline()
    {
        var reversed = new RoundedRect(V(10, 4), V(0, 0), 1f);
        Assert.Equal(Wide.cornerPoints, reversed.cornerPoints);
        Assert.Equal(Wide.circumference, reversed.circumference);
    }

    [Fact]
    public void A_zero_radius_has_sharp_corners_and_empty_arcs()
    {
        var sharp = new RoundedRect(V(0, 0), V(10, 4), 0f);
        Assert.Equal(28f, sharp.circumference);
        for (int i = 1; i < 8; i += 2) Assert.False(sharp.segments[i].OnSegment(sharp.segments[i].r0));
        DirectionalPoint corner = sharp.GetPoint(5f / 28f, true);
        Near.Equal(V(5, 2), corner.point);
        Near.Equal(V(0, -1), corner.direction);
    }

    [Fact]
    public void An_empty_outline_gives_zero_points()
    {
        var empty = new RoundedRect();
        Assert.Empty(empty.segments);
        Assert.Equal(default, empty.GetPoint(0.3f, true));
        Assert.Equal(default, empty.GetPoint(0.3f, false));
    }

    [Fact]
    public void Only_the_corners_and_radius_are_stored_and_the_outline_is_derived_after_loading()
    {
        var original = new RoundedRect(V(0, 0), V(6, 2), 0.5f);
        string json = JsonFields.ToJson(original);
        Assert.Equal("""{"_c1":{"x":0,"y":0},"_c2":{"x":6,"y":2},"_rc":0.5}""", json);
        RoundedRect loaded = JsonFields.FromJson<RoundedRect>(json)!;
        Assert.Equal(original.cornerPoints, loaded.cornerPoints);
        Assert.Equal(original.circumference, loaded.circumference);
        Assert.Equal(original.GetPoint(0.3f, true), loaded.GetPoint(0.3f, true));
    }

    [Fact]
    public void A_segment_outside_its_range_clamps_to_its_ends()
    {
        RoundedRectSegment top = Wide.segments[0];
        Near.Equal(top.v0, top.GetPoint(-5f).point);
        Near.Equal(top.v1, top.GetPoint(5f).point);
        Assert.True(top.OnSegment(top.r0));
        Assert.False(top.OnSegment(top.r1));
    }
}
