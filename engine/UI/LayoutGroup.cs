namespace Velocrant.Engine;

/// <summary>
/// Base of the components that place their children: padding, the alignment of the children as a block, and the
/// sizes the group reports to its own parent. Children that are inactive or ignore layout take no part. Placed
/// children are anchored to the group's top-left corner.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    [EditorField] private RectOffset _padding = new();
    [EditorField] private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    private readonly List<RectTransform> _rectChildren = new();
    private readonly float[] _totalMinSize = new float[2];
    private readonly float[] _totalPreferredSize = new float[2];
    private readonly float[] _totalFlexibleSize = new float[2];

    /// <summary>Assign a new offset (or mark the layout) after changing one in place.</summary>
    public RectOffset padding
    {
        get => _padding;
        set => Set(ref _padding, value ?? new RectOffset());
    }

    public TextAnchor childAlignment
    {
        get => _childAlignment;
        set => Set(ref _childAlignment, value);
    }

    public float minWidth => _totalMinSize[0];

    public float preferredWidth => _totalPreferredSize[0];

    public float flexibleWidth => _totalFlexibleSize[0];

    public float minHeight => _totalMinSize[1];

    public float preferredHeight => _totalPreferredSize[1];

    public float flexibleHeight => _totalFlexibleSize[1];

    public int layoutPriority => 0;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The children the group places, in sibling order.</summary>
    protected List<RectTransform> rectChildren => _rectChildren;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        foreach (Transform child in transform)
        {
            if (child is not RectTransform rect || !child.gameObject.activeInHierarchy || Ignores(child.gameObject)) continue;
            _rectChildren.Add(rect);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected override void OnEnable() => LayoutRebuilder.MarkDirty();

    protected override void OnDisable() => LayoutRebuilder.MarkDirty();

    protected float GetTotalMinSize(int axis) => _totalMinSize[axis];

    protected float GetTotalPreferredSize(int axis) => _totalPreferredSize[axis];

    protected float GetTotalFlexibleSize(int axis) => _totalFlexibleSize[axis];

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMinSize[axis] = totalMin;
        _totalPreferredSize[axis] = totalPreferred;
        _totalFlexibleSize[axis] = totalFlexible;
    }

    /// <summary>How far from the leading edge a block of <paramref name="requiredSpaceWithoutPadding"/> starts, by the alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.horizontal : _padding.vertical);
        float surplus = rectTransform.rect.size[axis] - required;
        return (axis == 0 ? _padding.left : _padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>0 for left or upper, 0.5 for centre, 1 for right or lower.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Places a child <paramref name="pos"/> from the group's left (axis 0) or top (axis 1) edge, keeping its size.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos)
    {
        if (rect is null) return;
        SetChildAlongAxis(rect, axis, pos, rect.sizeDelta[axis]);
    }

    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size)
    {
        if (rect is null) return;
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, size);
    }

    private static bool Ignores(GameObject go)
    {
        foreach (Component c in go.Components)
        {
            if (c is ILayoutIgnorer { ignoreLayout: true } && LayoutRebuilder.IsOn(c)) return true;
        }
        return false;
    }

    private protected void Set<T>(ref T field, T value)
    {
        field = value;
        LayoutRebuilder.MarkDirty();
    }
}
