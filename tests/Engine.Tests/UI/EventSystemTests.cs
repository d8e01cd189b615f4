namespace Velocrant.Engine.Tests.UI;

public sealed class EventSystemTests : EngineTest
{
    private readonly Canvas _canvas;

    public EventSystemTests()
    {
        EventRecorder.Journal.Clear();
        Pointer.EventSystem();
        _canvas = UiBuilder.Canvas();
    }

    private RectTransform Box(Component parent, string name, Vector2 position, Vector2 size)
    {
        RectTransform rt = UiBuilder.Rect(parent, name, Vector2.zero, Vector2.zero, Vector2.zero, position, size);
        rt.gameObject.AddComponent<Image>();
        return rt;
    }

    [Fact]
    public void The_top_most_target_gets_the_events_and_later_siblings_cover_earlier_ones()
    {
        RectTransform back = Box(_canvas, "Back", new Vector2(100f, 100f), new Vector2(200f, 200f));
        RectTransform front = Box(_canvas, "Front", new Vector2(150f, 150f), new Vector2(50f, 50f));
        back.gameObject.AddComponent<EventRecorder>();
        front.gameObject.AddComponent<EventRecorder>();

        var hits = new List<RaycastResult>();
        EventSystem.current!.RaycastAll(new PointerEventData(EventSystem.current) { position = new Vector2(160f, 160f) }, hits);
        Assert.Equal(["Front", "Back"], hits.Select(h => h.gameObject!.name));

        Pointer.Click(new Vector2(160f, 160f));
        Assert.Contains("Front:click", EventRecorder.Journal);
        Assert.DoesNotContain("Back:click", EventRecorder.Journal);

        front.SetAsFirstSibling();
        EventRecorder.Journal.Clear();
        Pointer.Click(new Vector2(160f, 160f));
        Assert.Contains("Back:click", EventRecorder.Journal);
    }

    [Fact]
    public void A_higher_canvas_sort_order_is_on_top()
    {
        Canvas upper = UiBuilder.Canvas(sortingOrder: 5);
        Box(upper, "Upper", new Vector2(0f, 0f), new Vector2(100f, 100f)).gameObject.AddComponent<EventRecorder>();
        Box(_canvas, "Lower", new Vector2(0f, 0f), new Vector2(100f, 100f)).gameObject.AddComponent<EventRecorder>();

        Pointer.Click(new Vector2(50f, 50f));

        Assert.Contains("Upper:click", EventRecorder.Journal);
        Assert.DoesNotContain("Lower:click", EventRecorder.Journal);
    }

    [Fact]
    public void Canvas_groups_that_do_not_block_let_events_through_to_what_lies_beneath()
    {
        Box(_canvas, "Beneath", Vector2.zero, new Vector2(300f, 300f)).gameObject.AddComponent<EventRecorder>();
        RectTransform panel = UiBuilder.Rect(_canvas, "Panel", Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(300f, 300f));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        RectTransform inner = UiBuilder.Rect(panel, "Group", Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(300f, 300f));
        Box(inner, "Over", new Vector2(10f, 10f), new Vector2(100f, 100f)).gameObject.AddComponent<EventRecorder>();

        Pointer.Click(new Vector2(50f, 50f));
        Assert.Contains("Over:click", EventRecorder.Journal);

        group.blocksRaycasts = false;
        EventRecorder.Journal.Clear();
        Pointer.Click(new Vector2(50f, 50f));
        Assert.Contains("Beneath:click", EventRecorder.Journal);
        Assert.DoesNotContain("Over:click", EventRecorder.Journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Masks_hide_the_parts_of_their_children_outside_them_from_the_pointer(bool rectMask)
    {
        RectTransform view = Box(_canvas, "View", new Vector2(0f, 0f), new Vector2(100f, 100f));
        if (rectMask)
        {
            EngineObject.DestroyImmediate(view.GetComponent<Image>()!);
            view.gameObject.AddComponent<RectMask2D>();
        }
        else
        {
            view.gameObject.AddComponent<Mask>();
        }
        Box(view, "Wide", new Vector2(0f, 0f), new Vector2(300f, 100f)).gameObject.AddComponent<EventRecorder>();

        Pointer.Click(new Vector2(50f, 50f));
        Assert.Contains("Wide:click", EventRecorder.Journal);

        EventRecorder.Journal.Clear();
        Pointer.Click(new Vector2(200f, 50f));
        Assert.DoesNotContain("Wide:click", EventRecorder.Journal);
    }

    [Fact]
    public void A_press_sends_enter_down_up_click_and_exit_in_order_and_a_drag_by_a_parent_cancels_the_click()
    {
        RectTransform area = Box(_canvas, "Area", Vector2.zero, new Vector2(300f, 300f));
        area.gameObject.AddComponent<DragRecorder>();
        Box(area, "Target", Vector2.zero, new Vector2(200f, 200f)).gameObject.AddComponent<EventRecorder>();

        Pointer.Click(new Vector2(20f, 20f));
        // The finger enters from the inside out and leaves once let go (then the mouse hovers there again).
        Assert.Equal(["Target:enter", "Area:enter", "Target:down", "Target:up", "Target:click", "Target:exit", "Area:exit"], EventRecorder.Journal.Take(7));

        EventRecorder.Journal.Clear();
        Pointer.Drag(new Vector2(20f, 20f), new Vector2(120f, 20f));
        string[] presses = EventRecorder.Journal.Where(e => !e.EndsWith("enter") && !e.EndsWith("exit")).ToArray();
        Assert.Equal(["Target:down", "Area:begin", "Target:up", "Area:drag"], presses.Take(4));
        Assert.Contains("Area:end", EventRecorder.Journal);
        Assert.DoesNotContain("Target:click", EventRecorder.Journal);
    }

    [Fact]
    public void A_drag_below_the_threshold_is_still_a_click()
    {
        Box(_canvas, "Target", Vector2.zero, new Vector2(200f, 200f)).gameObject.AddComponent<DragRecorder>();

        Pointer.Drag(new Vector2(20f, 20f), new Vector2(25f, 22f));

        Assert.Contains("Target:click", EventRecorder.Journal);
        Assert.DoesNotContain("Target:begin", EventRecorder.Journal);
    }
}
