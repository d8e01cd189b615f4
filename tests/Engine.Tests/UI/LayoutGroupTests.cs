namespace Velocrant.Engine.Tests.UI;

public sealed class LayoutGroupTests : EngineTest
{
    private readonly Canvas _canvas;

    public LayoutGroupTests()
    {
        _canvas = UiBuilder.Canvas();
    }

    private RectTransform Group<T>(Vector2 size, int padding = 10) where T : LayoutGroup
    {
        RectTransform rt = UiBuilder.Rect(_canvas, typeof(T).Name, size);
        rt.gameObject.AddComponent<T>().padding = new RectOffset(padding, padding, padding, padding);
        return rt;
    }

    private static List<RectTransform> Children(RectTransform parent, int count, Vector2 size)
    {
        var children = new List<RectTransform>();
        for (int i = 0; i < count; i++) children.Add(UiBuilder.Rect(parent, $"Item {i}", size));
        return children;
    }

    /// <summary>A child's rectangle in its group's space: x from the group's left edge, y down from its top edge.</summary>
    private static Rect InGroup(RectTransform child)
    {
        var parent = (RectTransform)child.parent!;
        Rect r = child.rect;
        Vector3 p = child.localPosition;
        Rect g = parent.rect;
        return new Rect(p.x + r.xMin - g.xMin, g.yMax - (p.y + r.yMax), r.width, r.height);
    }

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_with_spacing_and_stretches_them_across()
    {
        RectTransform group = Group<VerticalLayoutGroup>(new Vector2(300f, 500f));
        var layout = group.GetComponent<VerticalLayoutGroup>()!;
        layout.spacing = 5f;
        layout.childForceExpandHeight = false;
        List<RectTransform> items = Children(group, 3, new Vector2(50f, 50f));
        items.ForEach(i => i.gameObject.AddComponent<LayoutElement>().preferredHeight = 40f);

        Canvas.ForceUpdateCanvases();

        Assert.Equal(new Rect(10f, 10f, 280f, 40f), InGroup(items[0]));
        Assert.Equal(new Rect(10f, 55f, 280f, 40f), InGroup(items[1]));
        Assert.Equal(new Rect(10f, 100f, 280f, 40f), InGroup(items[2]));
    }

    [Fact]
    public void A_horizontal_group_shares_spare_room_by_flexible_size_and_skips_ignored_and_inactive_children()
    {
        RectTransform group = Group<HorizontalLayoutGroup>(new Vector2(420f, 100f));
        var layout = group.GetComponent<HorizontalLayoutGroup>()!;
        layout.childForceExpandWidth = false;
        List<RectTransform> items = Children(group, 4, new Vector2(50f, 50f));
        var a = items[0].gameObject.AddComponent<LayoutElement>();
        a.preferredWidth = 100f;
        var b = items[1].gameObject.AddComponent<LayoutElement>();
        b.preferredWidth = 100f;
        b.flexibleWidth = 1f;
        items[2].gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        items[3].gameObject.SetActive(false);

        Canvas.ForceUpdateCanvases();

        // 400 inside the padding: 100 preferred, then 100 plus all 200 spare.
        Assert.Equal(new Rect(10f, 10f, 100f, 80f), InGroup(items[0]));
        Assert.Equal(new Rect(110f, 10f, 300f, 80f), InGroup(items[1]));
        Assert.Equal(new Vector2(50f, 50f), items[2].rect.size);
    }

    [Fact]
    public void Children_without_size_control_keep_their_size_and_follow_the_alignment()
    {
        RectTransform group = Group<HorizontalLayoutGroup>(new Vector2(400f, 100f), padding: 0);
        var layout = group.GetComponent<HorizontalLayoutGroup>()!;
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        layout.childAlignment = TextAnchor.MiddleCenter;
        List<RectTransform> items = Children(group, 2, new Vector2(50f, 20f));

        Canvas.ForceUpdateCanvases();

        Assert.Equal(new Rect(150f, 40f, 50f, 20f), InGroup(items[0]));
        Assert.Equal(new Rect(200f, 40f, 50f, 20f), InGroup(items[1]));
    }

    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 2, GridLayoutGroup.Corner.UpperLeft, 4, 0, 2)]
    // Flexible: three columns of 110 fit the 350 width.
    [InlineData(GridLayoutGroup.Constraint.Flexible, 0, GridLayoutGroup.Corner.UpperLeft, 4, 1, 1)]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, GridLayoutGroup.Corner.UpperRight, 3, 2, 1)]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, GridLayoutGroup.Corner.UpperRight, 0, 2, 0)]
    public void A_grid_fills_cells_row_by_row_from_its_start_corner(GridLayoutGroup.Constraint constraint, int count, GridLayoutGroup.Corner corner,
        int itemIndex, int column, int row)
    {
        RectTransform group = Group<GridLayoutGroup>(new Vector2(350f, 400f), padding: 0);
        var grid = group.GetComponent<GridLayoutGroup>()!;
        grid.cellSize = new Vector2(100f, 80f);
        grid.spacing = new Vector2(10f, 5f);
        grid.constraint = constraint;
        if (count > 0) grid.constraintCount = count;
        grid.startCorner = corner;
        List<RectTransform> items = Children(group, 5, new Vector2(10f, 10f));

        Canvas.ForceUpdateCanvases();

        Assert.Equal(new Rect(column * 110f, row * 85f, 100f, 80f), InGroup(items[itemIndex]));
    }

    [Fact]
    public void A_content_size_fitter_grows_a_group_to_its_children_and_a_text_to_its_lines()
    {
        RectTransform group = Group<VerticalLayoutGroup>(new Vector2(200f, 10f), padding: 5);
        var layout = group.GetComponent<VerticalLayoutGroup>()!;
        layout.spacing = 10f;
        group.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Children(group, 3, Vector2.zero).ForEach(i => i.gameObject.AddComponent<LayoutElement>().preferredHeight = 30f);

        Text label = UiBuilder.Add<Text>(_canvas, "Label", new Vector2(120f, 10f));
        label.fontSize = 20;
        label.text = "one two three four five six seven";
        label.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        Canvas.ForceUpdateCanvases();

        Assert.Equal(3 * 30f + 2 * 10f + 10f, group.rect.height, 3);
        Assert.Equal(label.lines.Sum(l => l.Height), label.rectTransform.rect.height, 3);
        Assert.True(label.lines.Count > 1);
    }

    [Fact]
    public void Adding_a_child_later_lays_the_group_out_again()
    {
        RectTransform group = Group<VerticalLayoutGroup>(new Vector2(100f, 300f), padding: 0);
        group.GetComponent<VerticalLayoutGroup>()!.childForceExpandHeight = false;
        Children(group, 1, Vector2.zero)[0].gameObject.AddComponent<LayoutElement>().preferredHeight = 20f;
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        RectTransform late = UiBuilder.Rect(group, "Late", Vector2.zero);
        late.gameObject.AddComponent<LayoutElement>().preferredHeight = 20f;
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.Equal(new Rect(0f, 20f, 100f, 20f), InGroup(late));
    }
}
