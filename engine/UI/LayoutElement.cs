namespace Velocrant.Engine;

/// <summary>
/// Overrides the sizes an object reports to its parent's layout group (a negative value leaves a size to the
/// other elements), or takes the object out of that layout altogether.
/// </summary>
public sealed class LayoutElement : Behaviour, ILayoutElement, ILayoutIgnorer
{
    [EditorField] private bool _ignoreLayout;
    [EditorField] private float _minWidth = -1f;
    [EditorField] private float _minHeight = -1f;
    [EditorField] private float _preferredWidth = -1f;
    [EditorField] private float _preferredHeight = -1f;
    [EditorField] private float _flexibleWidth = -1f;
    [EditorField] private float _flexibleHeight = -1f;
    [EditorField] private int _layoutPriority = 1;

    public bool ignoreLayout
    {
        get => _ignoreLayout;
        set => Set(ref _ignoreLayout, value);
    }

    public float minWidth
    {
        get => _minWidth;
        set => Set(ref _minWidth, value);
    }

    public float minHeight
    {
        get => _minHeight;
        set => Set(ref _minHeight, value);
    }

    public float preferredWidth
    {
        get => _preferredWidth;
        set => Set(ref _preferredWidth, value);
    }

    public float preferredHeight
    {
        get => _preferredHeight;
        set => Set(ref _preferredHeight, value);
    }

    public float flexibleWidth
    {
        get => _flexibleWidth;
        set => Set(ref _flexibleWidth, value);
    }

    public float flexibleHeight
    {
        get => _flexibleHeight;
        set => Set(ref _flexibleHeight, value);
    }

    public int layoutPriority
    {
        get => _layoutPriority;
        set => Set(ref _layoutPriority, value);
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected override void OnEnable() => LayoutRebuilder.MarkDirty();

    protected override void OnDisable() => LayoutRebuilder.MarkDirty();

    private void Set<T>(ref T field, T value)
    {
        field = value;
        LayoutRebuilder.MarkDirty();
    }
}
