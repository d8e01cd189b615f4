namespace Velocrant.Engine;

/// <summary>
/// Walks a canvas's tree in drawing order, carrying what the tree above each graphic decides: the alpha of the
/// canvas groups, whether they let pointer events through, and the screen rectangle masks clip to. Nested canvases
/// that sort on their own are left for their own walk. Drawing and raycasting share this walk, so what is hit is
/// what is seen.
/// </summary>
internal static class CanvasTree
{
    private static readonly Vector3[] Corners = new Vector3[4];
    private static readonly List<Canvas> Ordered = new();
    private static readonly List<Transform> Chain = new();

    internal readonly record struct State(float Alpha, bool BlocksRaycasts, Rect? Clip);

    /// <summary>The canvases drawn as trees of their own, in drawing order (bottom first).</summary>
    public static List<Canvas> DrawOrder()
    {
        Ordered.Clear();
        foreach (Canvas c in Canvas.Live)
        {
            if (c.isActiveAndEnabled && c.DrawsAlone) Ordered.Add(c);
        }
        Ordered.Sort(static (a, b) =>
        {
            bool aOverlay = a.rootCanvas.renderMode == RenderMode.ScreenSpaceOverlay || a.eventCamera is null;
            bool bOverlay = b.rootCanvas.renderMode == RenderMode.ScreenSpaceOverlay || b.eventCamera is null;
            if (aOverlay != bOverlay) return aOverlay ? 1 : -1;
            int bySort = a.SortKey.CompareTo(b.SortKey);
            if (bySort != 0) return bySort;
            // A nested canvas is drawn after the one it sits in; otherwise the order they were enabled in.
            if (a.transform.IsChildOf(b.transform)) return 1;
            if (b.transform.IsChildOf(a.transform)) return -1;
            return Canvas.Live.IndexOf(a).CompareTo(Canvas.Live.IndexOf(b));
        });
        return Ordered;
    }

    /// <summary>Calls <paramref name="visit"/> for every enabled graphic of <paramref name="canvas"/>'s own tree, in drawing order.</summary>
    public static void Walk(Canvas canvas, Action<Graphic, State> visit)
    {
        State start = InheritedState(canvas);
        int depth = 0;
        Visit(canvas.transform, canvas, start, visit, ref depth, isRoot: true);
    }

    /// <summary>The screen rectangle covered by a rectangle's corners.</summary>
    public static Rect ScreenRect(RectTransform rect, Camera? cam)
    {
        rect.GetWorldCorners(Corners);
        return RectTransformUtility.ScreenBounds(Corners, cam);
    }

    private static void Visit(Transform node, Canvas canvas, State state, Action<Graphic, State> visit, ref int depth, bool isRoot)
    {
        GameObject go = node.gameObject;
        if (!go.activeInHierarchy) return;
        if (!isRoot && go.GetComponent<Canvas>() is { isActiveAndEnabled: true, DrawsAlone: true }) return;
        state = Apply(go, state);
        Graphic? graphic = null;
        Rect? clip = state.Clip;
        foreach (Component c in go.Components)
        {
            switch (c)
            {
                case Graphic { isActiveAndEnabled: true } g:
                    graphic ??= g;
                    break;
                case Mask m when m.MaskEnabled():
                    clip = Intersect(clip, ScreenRect(m.rectTransform, canvas.eventCamera));
                    break;
                case RectMask2D { isActiveAndEnabled: true } r:
                    clip = Intersect(clip, ScreenRect(r.rectTransform, canvas.eventCamera));
                    break;
            }
        }
        if (graphic is not null)
        {
            graphic.depth = depth++;
            if (go.GetComponent<Mask>() is not { } mask || !mask.MaskEnabled() || mask.showMaskGraphic) visit(graphic, state);
        }
        state = state with { Clip = clip };
        foreach (Transform child in node) Visit(child, canvas, state, visit, ref depth, isRoot: false);
    }

    /// <summary>The canvas groups and masks above a nested canvas still hold for it.</summary>
    private static State InheritedState(Canvas canvas)
    {
        var state = new State(1f, true, null);
        Chain.Clear();
        for (Transform? t = canvas.transform.parent; t is not null; t = t.parent) Chain.Add(t);
        for (int i = Chain.Count - 1; i >= 0; i--)
        {
            GameObject go = Chain[i].gameObject;
            state = Apply(go, state);
            foreach (Component c in go.Components)
            {
                if (c is Mask m && m.MaskEnabled()) state = state with { Clip = Intersect(state.Clip, ScreenRect(m.rectTransform, canvas.eventCamera)) };
                else if (c is RectMask2D { isActiveAndEnabled: true } r) state = state with { Clip = Intersect(state.Clip, ScreenRect(r.rectTransform, canvas.eventCamera)) };
            }
        }
        return state;
    }

    private static State Apply(GameObject go, State state)
    {
        foreach (Component c in go.Components)
        {
            if (c is not CanvasGroup { isActiveAndEnabled: true } group) continue;
            state = group.ignoreParentGroups
                ? state with { Alpha = group.alpha, BlocksRaycasts = group.blocksRaycasts }
                : state with { Alpha = state.Alpha * group.alpha, BlocksRaycasts = state.BlocksRaycasts && group.blocksRaycasts };
        }
        return state;
    }

    private static Rect Intersect(Rect? a, Rect b)
    {
        if (a is not { } r) return b;
        float x0 = MathF.Max(r.xMin, b.xMin), y0 = MathF.Max(r.yMin, b.yMin);
        float x1 = MathF.Min(r.xMax, b.xMax), y1 = MathF.Min(r.yMax, b.yMax);
        return Rect.MinMaxRect(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }
}
