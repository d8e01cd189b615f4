using Quorvanta;

namespace Velocrant.Tests.Core;

public class ObjectExtensionsUITests
{
    public ObjectExtensionsUITests() => EngineLoop.Reset();

    [Fact]
    public void CentreAndBoundsFollowTheWorldCorners()
    {
        Canvas canvas = UiBuilder.Canvas();
        RectTransform rt = UiBuilder.Rect(canvas, "panel", new Vector2(100f, 50f), new Vector2(200f, 100f));
        Canvas.ForceUpdateCanvases();
        Vector3 origin = CanvasOrigin(canvas);
        Assert.Equal(origin + new Vector3(200f, 100f, 0f), rt.GetWorldCenter());

        rt.localEulerAngles = new Vector3(0f, 0f, 90f);
        Bounds bounds = rt.GetWorldBounds();
        AssertClose(origin + new Vector3(50f, 150f, 0f), bounds.center);
        AssertClose(new Vector3(50f, 100f, 0f), bounds.extents);
    }

    public static TheoryData<RenderMode, bool, bool> ScreenRectCases => new()
    {
        { RenderMode.WorldSpace, true, false },
        { RenderMode.ScreenSpaceOverlay, false, false },
        { RenderMode.ScreenSpaceCamera, false, false },
        { RenderMode.ScreenSpaceCamera, false, true },
    };

    [Theory]
    [MemberData(nameof(ScreenRectCases))]
    public void ScreenRectIsEmptyInTheWorldAndElseSpansBottomLeftToTopRight(RenderMode mode, bool empty, bool withCamera)
    {
        Canvas canvas = UiBuilder.Canvas(mode: mode);
        Camera? camera = null;
        if (withCamera)
        {
            camera = new GameObject("camera").AddComponent<Camera>();
            camera.transform.position = new Vector3(3f, 0f, -10f);
            canvas.worldCamera = camera;
        }
        RectTransform rt = UiBuilder.Rect(canvas, "panel", new Vector2(10f, 20f), new Vector2(30f, 40f));
        Canvas.ForceUpdateCanvases();

        Rect screen = rt.GetScreenRect();
        if (empty)
        {
            Assert.Equal(new Rect(0f, 0f, 0f, 0f), screen);
            return;
        }
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        Vector3 bottomLeft = camera is null ? corners[0] : camera.WorldToScreenPoint(corners[0]);
        Vector3 topRight = camera is null ? corners[2] : camera.WorldToScreenPoint(corners[2]);
        AssertClose(new Vector3(bottomLeft.x, bottomLeft.y, 0f), new Vector3(screen.x, screen.y, 0f));
        AssertClose(new Vector3(topRight.x - bottomLeft.x, topRight.y - bottomLeft.y, 0f), new Vector3(screen.width, screen.height, 0f));
        if (camera is not null) Assert.NotEqual(corners[0].x, screen.x, 1);
    }

    [Fact]
    public void ScreenRectWithoutACanvasIsEmpty()
    {
        var rt = (RectTransform)new GameObject("loose", typeof(RectTransform)).transform;
        rt.sizeDelta = new Vector2(10f, 10f);
        Assert.Equal(new Rect(0f, 0f, 0f, 0f), rt.GetScreenRect());
    }

    [Fact]
    public void FullParentAnchorKeepsTheOffsetsWhileFullParentFillsTheParent()
    {
        Canvas canvas = UiBuilder.Canvas();
        RectTransform parent = UiBuilder.Rect(canvas, "parent", Vector2.zero, new Vector2(200f, 100f));
        RectTransform rt = UiBuilder.Rect(parent, "child", new Vector2(5f, 5f), new Vector2(20f, 20f), new Vector2(1f, 0f));
        Vector2 offsetMin = rt.offsetMin;

        Assert.Same(rt, rt.SetFullParentAnchor());
        Assert.Equal((Vector2.zero, Vector2.one), (rt.anchorMin, rt.anchorMax));
        Assert.Equal(offsetMin, rt.offsetMin);

        Assert.Same(rt, rt.SetFullParent());
        Assert.Equal((Vector2.zero, Vector2.zero, new Vector2(0.5f, 0.5f)), (rt.offsetMin, rt.offsetMax, rt.pivot));
        Assert.Equal(parent.rect.size, rt.rect.size);
        Assert.Same(rt, rt.SetPivot(0.2f, 0.8f));
        Assert.Equal(new Vector2(0.2f, 0.8f), rt.pivot);
    }

    [Fact]
    public void SetAlphaOfAGraphicKeepsItsColour()
    {
        Image image = UiBuilder.Rect(UiBuilder.Canvas(), "image", Vector2.zero, Vector2.one).gameObject.AddComponent<Image>();
        image.color = new Color(0.1f, 0.2f, 0.3f, 1f);
        image.SetAlpha(0.4f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), image.color);
    }

    private static readonly Texture2D Picture = new(2, 2);

    public static TheoryData<GUIContent?, GUIContent?, bool> ContentCases => new()
    {
        { null, null, true },
        { new GUIContent("a", Picture), new GUIContent("a", Picture), true },
        { new GUIContent("a"), new GUIContent("A"), false },
        { new GUIContent("a", Picture), new GUIContent("a"), false },
        { null, new GUIContent { text = null! }, true },
        { null, GUIContent.none, false },
    };

    [Theory]
    [MemberData(nameof(ContentCases))]
    public void EqualContentComparesTextOrdinallyAndTheImageByIdentity(GUIContent? a, GUIContent? b, bool equal)
    {
        Assert.Equal(equal, a.EqualContent(b));
        Assert.Equal(equal, b.EqualContent(a));
    }

    [Fact]
    public void NullOrNoneMeansMissingOrEmpty()
    {
        Assert.True(((GUIContent?)null).IsNullOrNone());
        Assert.True(new GUIContent("").IsNullOrNone());
        Assert.False(new GUIContent("x").IsNullOrNone());
        Assert.False(new GUIContent(Picture).IsNullOrNone());
    }

    private static Vector3 CanvasOrigin(Canvas canvas)
    {
        var corners = new Vector3[4];
        ((RectTransform)canvas.transform).GetWorldCorners(corners);
        return corners[0];
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.z, actual.z, 3);
    }
}
