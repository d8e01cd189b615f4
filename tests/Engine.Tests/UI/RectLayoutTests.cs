namespace Velocrant.Engine.Tests.UI;

public sealed class RectLayoutTests : EngineTest
{
    [Theory]
    // Portrait reference matching width: a screen half as wide halves every canvas unit.
    [InlineData(540, 960, 1080f, 1920f, 0f, 0.5f)]
    [InlineData(1080, 1920, 1080f, 1920f, 0f, 1f)]
    // Landscape reference matching height on a wider screen.
    [InlineData(1280, 720, 1920f, 1080f, 1f, 720f / 1080f)]
    [InlineData(2560, 1080, 1920f, 1080f, 1f, 1f)]
    public void Stretched_and_fixed_rects_follow_the_screen(int width, int height, float refWidth, float refHeight, float match, float scale)
    {
        Screen.SetResolution(width, height, false);
        Canvas canvas = UiBuilder.Canvas(new Vector2(refWidth, refHeight), match);
        // Stretched over the canvas with 10 units cut off the left and right, 30 off the bottom.
        RectTransform stretched = UiBuilder.Rect(canvas, "Stretched", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        stretched.offsetMin = new Vector2(10f, 30f);
        stretched.offsetMax = new Vector2(-10f, 0f);
        // 200 x 100 with its pivot at its own top-right corner, 20 units in from the canvas's top-right corner.
        RectTransform fixedRect = UiBuilder.Rect(canvas, "Fixed", Vector2.one, Vector2.one, Vector2.one, new Vector2(-20f, -20f), new Vector2(200f, 100f));
        // Centre-anchored, pivot at the bottom-left: its corner sits 50 units right of the centre.
        RectTransform centred = UiBuilder.Rect(canvas, "Centred", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(50f, 0f), new Vector2(40f, 40f));
        Canvas.ForceUpdateCanvases();

        Assert.Equal(scale, canvas.scaleFactor, 4);
        AssertRect(new Rect(10f * scale, 30f * scale, width - 20f * scale, height - 30f * scale), UiBuilder.WorldRect(stretched));
        AssertRect(new Rect(width - 220f * scale, height - 120f * scale, 200f * scale, 100f * scale), UiBuilder.WorldRect(fixedRect));
        AssertRect(new Rect(width / 2f + 50f * scale, height / 2f, 40f * scale, 40f * scale), UiBuilder.WorldRect(centred));
        Assert.Equal(new Vector2(width / scale - 20f, height / scale - 30f), stretched.rect.size);
    }

    [Fact]
    public void A_resized_parent_moves_and_stretches_its_children()
    {
        Canvas canvas = UiBuilder.Canvas();
        RectTransform panel = UiBuilder.Rect(canvas, "Panel", new Vector2(400f, 300f));
        RectTransform bar = UiBuilder.Rect(panel, "Bar", new Vector2(0f, 1f), Vector2.one, new Vector2(0.5f, 1f), Vector2.zero, new Vector2(0f, 50f));
        RectTransform corner = UiBuilder.Rect(panel, "Corner", Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(5f, 5f), new Vector2(10f, 10f));

        panel.sizeDelta = new Vector2(600f, 200f);

        Assert.Equal(new Vector2(600f, 50f), bar.rect.size);
        Assert.Equal(new Vector3(0f, 100f, 0f), bar.localPosition);
        Assert.Equal(new Vector3(-295f, -95f, 0f), corner.localPosition);
        Assert.Equal(new Vector2(5f, 5f), corner.anchoredPosition);
    }

    [Fact]
    public void Moving_the_local_position_moves_the_anchored_position()
    {
        Canvas canvas = UiBuilder.Canvas();
        RectTransform panel = UiBuilder.Rect(canvas, "Panel", new Vector2(400f, 300f));
        RectTransform child = UiBuilder.Rect(panel, "Child", Vector2.zero, Vector2.zero, new Vector2(0.5f, 0.5f), new Vector2(30f, 40f), new Vector2(10f, 10f));

        child.localPosition += new Vector3(0f, 20f, 0f);

        Assert.Equal(new Vector2(30f, 60f), child.anchoredPosition);
        Assert.Equal(new Vector2(25f, 55f), child.offsetMin);
        Assert.Equal(new Vector2(35f, 65f), child.offsetMax);
    }

    [Fact]
    public void Reparenting_keeps_the_anchored_position_unless_asked_to_keep_the_world_one()
    {
        Canvas canvas = UiBuilder.Canvas();
        RectTransform left = UiBuilder.Rect(canvas, "Left", Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(100f, 100f));
        RectTransform right = UiBuilder.Rect(canvas, "Right", Vector2.one, Vector2.one, Vector2.one, Vector2.zero, new Vector2(200f, 200f));
        RectTransform item = UiBuilder.Rect(left, "Item", Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(10f, 10f), new Vector2(5f, 5f));
        RectTransform kept = UiBuilder.Rect(left, "Kept", Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(10f, 10f), new Vector2(5f, 5f));
        Vector3 keptWorld = kept.position;

        item.SetParent(right, false);
        kept.SetParent(right, true);

        Assert.Equal(new Vector2(10f, 10f), item.anchoredPosition);
        Assert.Equal(right.position + new Vector3(-190f, -190f, 0f), item.position);
        Assert.Equal(keptWorld, kept.position);
    }

    [Fact]
    public void Instantiating_under_a_parent_keeps_the_template_placement()
    {
        Canvas canvas = UiBuilder.Canvas();
        RectTransform panel = UiBuilder.Rect(canvas, "Panel", new Vector2(400f, 300f));
        GameObject template = GameObject.CreateTemplate("Row", t =>
        {
            var rt = t.AddComponent<RectTransform>();
            rt.anchorMin = new Vector2(0f, 1f);
            rt.anchorMax = new Vector2(1f, 1f);
            rt.pivot = new Vector2(0.5f, 1f);
            rt.sizeDelta = new Vector2(-10f, 40f);
            rt.anchoredPosition = new Vector2(0f, -5f);
        });

        var copy = (RectTransform)EngineObject.Instantiate(template, panel).transform;

        Assert.Equal(new Vector2(390f, 40f), copy.rect.size);
        Assert.Equal(new Vector2(0f, -5f), copy.anchoredPosition);
        Assert.Equal(new Vector3(0f, 145f, 0f), copy.localPosition);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }
}
