using Quorvanta;

namespace Velocrant.Tests.Math;

public class PaddingTests
{
    private static readonly Rect Square = new(0, 0, 10, 10);

    [Fact]
    public void Inset_and_outset_move_each_side_by_its_margin()
    {
        var padding = new Padding(2, 1);
        Assert.Equal(new Rect(1, 2, 8, 6), padding.InsetRect(Square));
        Assert.Equal(new Rect(-1, -2, 12, 14), padding.OutsetRect(Square));
        Assert.Equal(new Rect(2, 4, 6, 2), padding.AffectRect(Square, 2f));
        Assert.Equal((4f, 2f), (padding.Vert, padding.Horz));
    }

    [Fact]
    public void Each_margin_acts_on_its_own_side() =>
        Assert.Equal(Rect.MinMaxRect(3, 2, 6, 9), new Padding(top: 1, bottom: 2, left: 3, right: 4).InsetRect(Square));

    [Fact]
    public void The_margins_between_two_rectangles()
    {
        var padding = new Padding(new Rect(1, 2, 8, 6), Square);
        Assert.Equal((2f, 2f, 1f, 1f), (padding.top, padding.bottom, padding.left, padding.right));
        Assert.Equal(new Rect(1, 2, 8, 6), padding.InsetRect(Square));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    public void No_margins_leave_the_rectangle_as_it_is(float mult) =>
        Assert.Equal(Square, new Padding(0, 0, 0, 0).AffectRect(Square, mult));
}
