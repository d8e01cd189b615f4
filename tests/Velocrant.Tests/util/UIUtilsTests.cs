using Quorvanta;

namespace Velocrant.Tests.Util;

/// <summary>A 100 × 100 viewport over a 300 × 300 content whose bottom-left corner sits on the viewport's.</summary>
public class UIUtilsTests
{
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public UIUtilsTests()
    {
        EngineLoop.Reset();
        RectTransform viewport = UiBuilder.Rect(UiBuilder.Canvas(), "scroll", new Vector2(40f, 30f), new Vector2(100f, 100f));
        _content = UiBuilder.Rect(viewport, "content", Vector2.zero, new Vector2(300f, 300f));
        _scroll = viewport.gameObject.AddComponent<ScrollRect>();
        _scroll.content = _content;
    }

    [Theory]
    [InlineData(150f, 150f, RectPivot.Center, RectPivot.Center, 0.5f, 0.5f)]
    [InlineData(10f, 290f, RectPivot.TopLeft, RectPivot.TopLeft, 0f, 1f)]
    [InlineData(290f, 10f, RectPivot.BotRight, RectPivot.BotRight, 1f, 0f)]
    [InlineData(290f, 10f, RectPivot.Center, RectPivot.Center, 1f, 0f)]
    [InlineData(150f, 150f, RectPivot.BotLeft, RectPivot.Center, 0.75f, 0.75f)]
    public void ThePivotOfTheChildComesOnThePivotOfTheViewport(float x, float y, RectPivot scrollPivot, RectPivot viewPivot, float nx, float ny)
    {
        RectTransform child = Child(x, y);
        AssertClose(new Vector2(nx, ny), UIUtils.CalculateScrollNormalized(_scroll, child, scrollPivot, viewPivot));
    }

    [Fact]
    public void UnitPointsOffsetsAndUnclampedResults()
    {
        RectTransform centre = Child(150f, 150f), corner = Child(290f, 10f);
        var half = new Vector2(0.5f, 0.5f);
        AssertClose(new Vector2(0.4f, 0.7f), UIUtils.CalculateScrollNormalized(_scroll, centre, half, half, viewOffset: new Vector2(20f, -40f)));
        AssertClose(new Vector2(1.2f, -0.2f), UIUtils.CalculateScrollNormalized(_scroll, corner, half, half, clamped: false));
        AssertClose(new Vector2(1.2f, -0.2f), UIUtils.CalculateScrollNormalizedFromPosition(_scroll, corner, new Vector2(50f, 50f), Vector2.zero, clamped: false));
    }

    [Fact]
    public void AnAxisThatDoesNotScrollKeepsItsCurrentPosition()
    {
        _content.anchoredPosition = new Vector2(-50f, 0f);
        _scroll.horizontal = false;
        AssertClose(new Vector2(0.25f, 1f), UIUtils.CalculateScrollNormalized(_scroll, Child(10f, 290f), RectPivot.TopLeft, RectPivot.TopLeft));
    }

    [Fact]
    public void WithoutContentTheCurrentPositionIsReturned()
    {
        RectTransform child = Child(150f, 150f);
        _scroll.content = null;
        Assert.Equal(_scroll.normalizedPosition, UIUtils.CalculateScrollNormalized(_scroll, child, RectPivot.TopLeft, RectPivot.Center));
    }

    [Fact]
    public void ContentNoLargerThanTheViewportClampsToAnEnd()
    {
        _content.sizeDelta = new Vector2(60f, 60f);
        RectTransform centre = Child(30f, 30f), right = Child(50f, 30f);
        Vector2 centreRaw = UIUtils.CalculateScrollNormalized(_scroll, centre, RectPivot.Center, RectPivot.Center, clamped: false);
        Assert.True(float.IsNaN(centreRaw.x) && float.IsNaN(centreRaw.y));
        Assert.Equal(Vector2.zero, UIUtils.CalculateScrollNormalized(_scroll, centre, RectPivot.Center, RectPivot.Center));
        Assert.Equal(new Vector2(1f, 0f), UIUtils.CalculateScrollNormalized(_scroll, right, RectPivot.Center, RectPivot.Center));
    }

    private RectTransform Child(float x, float y) => UiBuilder.Rect(_content, "child", new Vector2(x, y), new Vector2(20f, 20f), new Vector2(0.5f, 0.5f));

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
    }
}
