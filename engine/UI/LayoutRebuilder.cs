namespace Velocrant.Engine;

/// <summary>
/// Runs the layout of every canvas when something that affects it changed: the canvases size their roots, then
/// elements report their horizontal sizes (children first), controllers set widths (parents first), and the same
/// again vertically, so heights can depend on widths (wrapped text). It runs after LateUpdate and whenever
/// something needs current rectangles (raycasts, <see cref="Canvas.ForceUpdateCanvases"/>).
/// </summary>
public static class LayoutRebuilder
{
    private static bool _dirty = true;
    private static bool _running;

    static LayoutRebuilder() => EngineLoop.WorldReset += () => _dirty = true;

    /// <summary>Lays out the canvas that holds <paramref name="layoutRoot"/> now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        if (layoutRoot is null) return;
        _dirty = true;
        RunIfDirty();
    }

    /// <summary>Asks for a layout pass; changes made through fields the layout cannot see need this.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) => MarkDirty();

    internal static void MarkDirty()
    {
        if (!_running) _dirty = true;
    }

    internal static bool IsOn(Component c) => c is not Behaviour b || b.isActiveAndEnabled;

    internal static void RunIfDirty()
    {
        if (!_dirty || _running) return;
        _running = true;
        try
        {
            List<Canvas> canvases = Canvas.Live;
            for (int i = 0; i < canvases.Count; i++)
            {
                Canvas canvas = canvases[i];
                if (canvas.isRootCanvas) canvas.DriveRoot();
            }
            for (int i = 0; i < canvases.Count; i++)
            {
                Canvas canvas = canvases[i];
                if (!canvas.isRootCanvas) continue;
                Transform root = canvas.transform;
                CalculateInputs(root, horizontal: true);
                SetLayout(root, horizontal: true);
                CalculateInputs(root, horizontal: false);
                SetLayout(root, horizontal: false);
            }
            _dirty = false;
        }
        finally
        {
            _running = false;
        }
    }

    private static void CalculateInputs(Transform node, bool horizontal)
    {
        if (!node.gameObject.activeInHierarchy) return;
        foreach (Transform child in node) CalculateInputs(child, horizontal);
        foreach (Component c in node.gameObject.Components)
        {
            if (c is not ILayoutElement element || !IsOn(c)) continue;
            if (horizontal) element.CalculateLayoutInputHorizontal();
            else element.CalculateLayoutInputVertical();
        }
    }

    private static void SetLayout(Transform node, bool horizontal)
    {
        if (!node.gameObject.activeInHierarchy) return;
        List<Component> components = node.gameObject.Components;
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (Component c in components)
            {
                if (c is not ILayoutController controller || !IsOn(c) || (c is ILayoutSelfController) != (pass == 0)) continue;
                if (horizontal) controller.SetLayoutHorizontal();
                else controller.SetLayoutVertical();
            }
        }
        foreach (Transform child in node) SetLayout(child, horizontal);
    }
}
