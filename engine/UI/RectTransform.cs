namespace Velocrant.Engine;

/// <summary>
/// The placement of a UI element: a rectangle anchored to its parent's rectangle. The anchors are fractions of the
/// parent's rectangle; the anchored position is the pivot's offset from the anchor reference point (the anchors'
/// box at the pivot's fraction); the size delta is what the rectangle adds to the anchors' box. The local position
/// follows from these and changes whenever the parent's rectangle does; setting the local position moves the
/// anchored position with it.
/// </summary>
public sealed class RectTransform : Transform
{
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Edge
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
    }

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _pivot = new(0.5f, 0.5f);

    // The local x and y that the anchored position was last turned into, so a change of the local position by
    // anyone else can be told apart from the transform's own updates.
    private Vector2 _placedLocal;
    private bool _placing;

    private RectTransform()
    {
    }

    /// <summary>Raised after this rectangle's size or place in its parent changed.</summary>
    public event Action? rectChanged;

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => SetPlacement(ref _anchorMin, value);
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => SetPlacement(ref _anchorMax, value);
    }

    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition.x == value.x && _anchoredPosition.y == value.y) return;
            _anchoredPosition = value;
            Move();
        }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(_anchoredPosition.x, _anchoredPosition.y, localPosition.z);
        set
        {
            Vector3 local = localPosition;
            if (local.z != value.z) localPosition = new Vector3(local.x, local.y, value.z);
            anchoredPosition = new Vector2(value.x, value.y);
        }
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => SetPlacement(ref _sizeDelta, value);
    }

    /// <summary>The fixed point of the rectangle, as fractions of its size; it stays where it is when the pivot changes.</summary>
    public Vector2 pivot
    {
        get => _pivot;
        set => SetPlacement(ref _pivot, value);
    }

    /// <summary>The bottom-left corner's offset from the anchors' bottom-left corner.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set
        {
            Vector2 shift = value - offsetMin;
            _sizeDelta -= shift;
            _anchoredPosition += Vector2.Scale(shift, Vector2.one - _pivot);
            Place();
        }
    }

    /// <summary>The top-right corner's offset from the anchors' top-right corner.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + Vector2.Scale(_sizeDelta, Vector2.one - _pivot);
        set
        {
            Vector2 shift = value - offsetMax;
            _sizeDelta += shift;
            _anchoredPosition += Vector2.Scale(shift, _pivot);
            Place();
        }
    }

    /// <summary>The rectangle in this transform's own space: the pivot is at the origin.</summary>
    public Rect rect
    {
        get
        {
            Vector2 size = Size(ParentRect().size);
            return new Rect(-Vector2.Scale(_pivot, size), size);
        }
    }

    /// <summary>Corners in this transform's own space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] fourCornersArray)
    {
        if (!HasFourSlots(fourCornersArray)) return;
        Rect r = rect;
        fourCornersArray[0] = new Vector3(r.xMin, r.yMin, 0f);
        fourCornersArray[1] = new Vector3(r.xMin, r.yMax, 0f);
        fourCornersArray[2] = new Vector3(r.xMax, r.yMax, 0f);
        fourCornersArray[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] fourCornersArray)
    {
        if (!HasFourSlots(fourCornersArray)) return;
        GetLocalCorners(fourCornersArray);
        Matrix4x4 toWorld = localToWorldMatrix;
        for (int i = 0; i < 4; i++) fourCornersArray[i] = toWorld.MultiplyPoint3x4(fourCornersArray[i]);
    }

    /// <summary>Sets the size along <paramref name="axis"/> to <paramref name="size"/>, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        Vector2 delta = _sizeDelta;
        delta[i] = size - ParentRect().size[i] * (_anchorMax[i] - _anchorMin[i]);
        sizeDelta = delta;
    }

    /// <summary>
    /// Anchors the rectangle to one edge of its parent, <paramref name="inset"/> away from it, with
    /// <paramref name="size"/> along that edge's axis.
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool far = edge is Edge.Top or Edge.Right;
        float anchor = far ? 1f : 0f;
        _anchorMin[axis] = anchor;
        _anchorMax[axis] = anchor;
        _sizeDelta[axis] = size;
        _anchoredPosition[axis] = far ? -inset - size * (1f - _pivot[axis]) : inset + size * _pivot[axis];
        Place();
    }

    /// <summary>Recomputes the local position from the anchored position and the parent's rectangle, here and below.</summary>
    public void ForceUpdateRectTransforms() => Place();

    /// <summary>The parent's rectangle in its own space; a parent that is not a UI rectangle counts as a point.</summary>
    internal Rect ParentRect() => parent is RectTransform p ? p.rect : default;

    internal Vector2 Size(Vector2 parentSize) => Vector2.Scale(_anchorMax - _anchorMin, parentSize) + _sizeDelta;

    /// <summary>Sets the rectangle as a canvas drives its root: world centre, rotation and scale, and size.</summary>
    internal void Drive(Vector3 worldPosition, Quaternion worldRotation, Vector2 size, float worldScale)
    {
        bool changed = _sizeDelta != size || _anchorMin != Vector2.zero || _anchorMax != Vector2.zero || _pivot != new Vector2(0.5f, 0.5f);
        _anchorMin = Vector2.zero;
        _anchorMax = Vector2.zero;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = size;
        Vector3 parentScale = parent is { } p ? p.lossyScale : Vector3.one;
        var scale = new Vector3(Divide(worldScale, parentScale.x), Divide(worldScale, parentScale.y), Divide(worldScale, parentScale.z));
        // Following the screen or a camera moves the canvas without changing any rectangle inside it.
        _placing = true;
        try
        {
            if (localScale != scale) localScale = scale;
            if (rotation != worldRotation) rotation = worldRotation;
            if ((position - worldPosition).sqrMagnitude > 1e-8f) position = worldPosition;
        }
        finally
        {
            _placing = false;
        }
        TakeAnchoredFromLocal();
        if (changed) Place();

        static float Divide(float value, float by) => by == 0f ? value : value / by;
    }

    internal override void CopyStateFrom(Component source)
    {
        base.CopyStateFrom(source);
        if (source is not RectTransform other) return;
        _anchorMin = other._anchorMin;
        _anchorMax = other._anchorMax;
        _anchoredPosition = other._anchoredPosition;
        _sizeDelta = other._sizeDelta;
        _pivot = other._pivot;
        _placedLocal = other._placedLocal;
    }

    internal override void HandleEnable() => LayoutRebuilder.MarkDirty();

    internal override void HandleDisable() => LayoutRebuilder.MarkDirty();

    private protected override void OnParentChanged(bool keptWorld)
    {
        if (keptWorld) TakeAnchoredFromLocal();
        Place();
    }

    private protected override void OnSiblingOrderChanged() => LayoutRebuilder.MarkDirty();

    private protected override void OnLocalChanged()
    {
        if (_placing) return;
        Vector3 local = localPosition;
        if (local.x == _placedLocal.x && local.y == _placedLocal.y) return;
        // A move changes no size, so the layout stays as it is.
        TakeAnchoredFromLocal();
        rectChanged?.Invoke();
    }

    private static bool HasFourSlots(Vector3[]? corners)
    {
        if (corners is { Length: >= 4 }) return true;
        Debug.LogError("Rectangle corners need an array of four.");
        return false;
    }

    private void TakeAnchoredFromLocal()
    {
        Vector3 local = localPosition;
        _anchoredPosition = new Vector2(local.x, local.y) - AnchorReference();
        _placedLocal = new Vector2(local.x, local.y);
    }

    /// <summary>Where the pivot sits, in the parent's space, when the anchored position is zero.</summary>
    private Vector2 AnchorReference()
    {
        Rect p = ParentRect();
        Vector2 low = p.min + Vector2.Scale(_anchorMin, p.size);
        Vector2 high = p.min + Vector2.Scale(_anchorMax, p.size);
        return low + Vector2.Scale(high - low, _pivot);
    }

    private void SetPlacement(ref Vector2 field, Vector2 value)
    {
        if (field.x == value.x && field.y == value.y) return;
        field = value;
        Place();
    }

    /// <summary>Turns a new anchored position into the local position; the rectangle and those below keep their shape.</summary>
    private void Move()
    {
        Vector2 target = AnchorReference() + _anchoredPosition;
        Vector3 local = localPosition;
        if (local.x != target.x || local.y != target.y) SetLocal(new Vector3(target.x, target.y, local.z));
        _placedLocal = target;
        rectChanged?.Invoke();
    }

    /// <summary>Turns the anchored position into the local position, then does the same for the children.</summary>
    private void Place()
    {
        Vector2 target = AnchorReference() + _anchoredPosition;
        Vector3 local = localPosition;
        if (local.x != target.x || local.y != target.y) SetLocal(new Vector3(target.x, target.y, local.z));
        _placedLocal = target;
        LayoutRebuilder.MarkDirty();
        foreach (Transform child in this)
        {
            if (child is RectTransform r) r.Place();
        }
        rectChanged?.Invoke();
    }

    private void SetLocal(Vector3 value)
    {
        _placing = true;
        try
        {
            localPosition = value;
        }
        finally
        {
            _placing = false;
        }
        _placedLocal = new Vector2(value.x, value.y);
    }
}
