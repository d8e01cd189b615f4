namespace Velocrant.Engine.Tests.UI;

public sealed class ControlTests : EngineTest
{
    private readonly Canvas _canvas;

    public ControlTests()
    {
        Pointer.EventSystem();
        _canvas = UiBuilder.Canvas();
    }

    private T Control<T>(Vector2 position, Vector2 size) where T : Selectable
    {
        RectTransform rt = UiBuilder.Rect(_canvas, typeof(T).Name, Vector2.zero, Vector2.zero, Vector2.zero, position, size);
        rt.gameObject.AddComponent<Image>();
        return rt.gameObject.AddComponent<T>();
    }

    [Fact]
    public void Toggles_in_a_group_turn_each_other_off_and_the_last_one_on_stays_on()
    {
        var group = new GameObject("Group").AddComponent<ToggleGroup>();
        Toggle a = Control<Toggle>(new Vector2(0f, 0f), new Vector2(100f, 50f));
        Toggle b = Control<Toggle>(new Vector2(200f, 0f), new Vector2(100f, 50f));
        b.isOn = false;
        a.group = group;
        b.group = group;
        var changes = new List<(string, bool)>();
        a.onValueChanged.AddListener(v => changes.Add(("a", v)));
        b.onValueChanged.AddListener(v => changes.Add(("b", v)));

        Pointer.Click(new Vector2(250f, 25f));
        Assert.Equal((false, true), (a.isOn, b.isOn));
        Assert.Equal([("a", false), ("b", true)], changes);

        Pointer.Click(new Vector2(250f, 25f));
        Assert.True(b.isOn);

        group.allowSwitchOff = true;
        Pointer.Click(new Vector2(250f, 25f));
        Assert.False(b.isOn);
    }

    [Fact]
    public void A_toggle_shows_its_mark_only_while_on()
    {
        Toggle toggle = Control<Toggle>(Vector2.zero, new Vector2(100f, 50f));
        Image mark = UiBuilder.Add<Image>(toggle, "Mark");
        toggle.graphic = mark;

        toggle.isOn = false;
        Assert.Equal(0f, mark.Tint.a);
        toggle.isOn = true;
        Assert.Equal(1f, mark.Tint.a);
    }

    [Fact]
    public void A_slider_takes_the_value_under_the_pointer_and_moves_its_fill_and_handle()
    {
        Slider slider = Control<Slider>(new Vector2(100f, 100f), new Vector2(200f, 20f));
        RectTransform fill = UiBuilder.Rect(slider, "Fill");
        RectTransform handle = UiBuilder.Rect(slider, "Handle", new Vector2(10f, 20f));
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.minValue = 0f;
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        float reported = -1f;
        slider.onValueChanged.AddListener(v => reported = v);

        Pointer.Down(new Vector2(160f, 110f));
        Assert.Equal(3f, slider.value);
        Pointer.MoveTo(new Vector2(260f, 110f));
        Pointer.MoveTo(new Vector2(400f, 110f));
        Pointer.Up();

        Assert.Equal(10f, slider.value);
        Assert.Equal(10f, reported);
        Assert.Equal(1f, fill.anchorMax.x);
        Assert.Equal(new Vector2(1f, 0f), handle.anchorMin);

        slider.SetValueWithoutNotify(5f);
        Assert.Equal(10f, reported);
        Assert.Equal(0.5f, slider.normalizedValue);
    }

    [Fact]
    public void A_scroll_bar_follows_the_view_and_moves_it_when_dragged()
    {
        RectTransform view = UiBuilder.Rect(_canvas, "View", Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(300f, 300f));
        view.gameObject.AddComponent<Image>();
        RectTransform content = UiBuilder.Rect(view, "Content", new Vector2(0f, 1f), Vector2.one, new Vector2(0.5f, 1f), Vector2.zero, new Vector2(0f, 1200f));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        scroll.inertia = false;
        Scrollbar bar = Control<Scrollbar>(new Vector2(400f, 0f), new Vector2(20f, 300f));
        bar.direction = Scrollbar.Direction.BottomToTop;
        RectTransform handle = UiBuilder.Rect(bar, "Handle");
        handle.gameObject.AddComponent<Image>();
        bar.handleRect = handle;
        scroll.verticalScrollbar = bar;

        scroll.verticalNormalizedPosition = 0.5f;
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.Equal(0.25f, bar.size, 3);
        Assert.Equal(0.5f, bar.value, 3);

        bar.value = 0f;
        Assert.Equal(900f, content.anchoredPosition.y, 1);
    }

    [Fact]
    public void Nested_canvas_groups_multiply_their_alpha_unless_one_ignores_those_above()
    {
        RectTransform outer = UiBuilder.Rect(_canvas, "Outer");
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        RectTransform inner = UiBuilder.Rect(outer, "Inner");
        var innerGroup = inner.gameObject.AddComponent<CanvasGroup>();
        innerGroup.alpha = 0.5f;
        UiBuilder.Add<Image>(inner, "Picture");

        Assert.Equal(0.25f, AlphaOfPicture());
        innerGroup.ignoreParentGroups = true;
        Assert.Equal(0.5f, AlphaOfPicture());
    }

    [Fact]
    public void A_camera_canvas_fills_its_camera_view_and_takes_pointer_events_through_it()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 1f, -10f);
        _canvas.renderMode = RenderMode.ScreenSpaceCamera;
        _canvas.worldCamera = camera;
        _canvas.planeDistance = 5f;
        RectTransform full = UiBuilder.Rect(_canvas, "Full", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        RectTransform corner = UiBuilder.Rect(_canvas, "Corner", Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(100f, 100f));
        corner.gameObject.AddComponent<Image>();
        corner.gameObject.AddComponent<EventRecorder>();
        EventRecorder.Journal.Clear();
        Canvas.ForceUpdateCanvases();

        var corners = new Vector3[4];
        full.GetWorldCorners(corners);
        Vector3 bottomLeft = camera.WorldToScreenPoint(corners[0]), topRight = camera.WorldToScreenPoint(corners[2]);
        Assert.Equal(0f, bottomLeft.x, 1);
        Assert.Equal(0f, bottomLeft.y, 1);
        Assert.Equal(Screen.width, topRight.x, 1);
        Assert.Equal(Screen.height, topRight.y, 1);
        Assert.Equal(5f, bottomLeft.z, 3);

        Pointer.Click(new Vector2(50f, 50f));
        Assert.Contains("Corner:click", EventRecorder.Journal);
    }

    private float AlphaOfPicture()
    {
        float alpha = -1f;
        CanvasTree.Walk(_canvas, (g, state) => alpha = state.Alpha);
        return alpha;
    }
}
