using Quorvanta;

namespace Velocrant.Tests.Math;

public class OrientedBoxTests
{
    [Fact]
    public void AnUnturnedBoxListsItsCornersMinimumFirstZFastest()
    {
        var box = new BoxTransformation(Vector3.zero, new Vector3(2f, 2f, 2f), Quaternion.identity);
        Vector3[] expected =
        [
            new(-1f, -1f, -1f), new(-1f, -1f, 1f), new(-1f, 1f, -1f), new(-1f, 1f, 1f),
            new(1f, -1f, -1f), new(1f, -1f, 1f), new(1f, 1f, -1f), new(1f, 1f, 1f),
        ];
        Assert.Equal(expected, box.GetCorners());
    }

    [Fact]
    public void CornersTurnAboutTheCentre()
    {
        var box = new BoxTransformation(new Vector3(5f, 0f, 0f), new Vector3(2f, 4f, 6f), Quaternion.Euler(0f, 90f, 0f));
        Vector3[] corners = box.GetCorners().ToArray();
        Near.Equal(new Vector3(5f - 3f, -2f, 1f), corners[0], 1e-5f);
        Near.Equal(new Vector3(5f + 3f, 2f, -1f), corners[7], 1e-5f);
        Near.Equal(box.center, Math3DUtils.AverageVectors(corners), 1e-5f);
    }

    [Fact]
    public void ViewportAnchorAddsAndRemovesTheDistance()
    {
        var placement = new ViewBasedPosition { anchor = new Vector3(0.5f, 0.5f, 1f) };
        Assert.Equal(new Vector3(0.5f, 0.5f, 6f), placement.ViewportAnchor(5f));
        placement.SetViewportAnchor(new Vector3(0.5f, 0.5f, 6f), 5f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), placement.anchor);
    }
}
