namespace Velocrant.TestSupport;

/// <summary>Small helpers that build UI trees for the tests.</summary>
public static class UiBuilder
{
    /// <summary>An overlay canvas that scales with the screen against <paramref name="reference"/>, matching width (0) to height (1).</summary>
    public static global::Velocrant.Engine.Canvas Canvas(Vector2? reference = null, float match = 0f, int sortingOrder = 0, RenderMode mode = RenderMode.ScreenSpaceOverlay)
    {
        var go = new GameObject("Canvas", typeof(RectTransform));
        var canvas = go.AddComponent<global::Velocrant.Engine.Canvas>();
        canvas.renderMode = mode;
        canvas.sortingOrder = sortingOrder;
        if (reference is { } r)
        {
            var scaler = go.AddComponent<CanvasScaler>();
            scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
            scaler.referenceResolution = r;
            scaler.matchWidthOrHeight = match;
        }
        global::Velocrant.Engine.Canvas.ForceUpdateCanvases();
        return canvas;
    }

    public static RectTransform Rect(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        RectTransform rt = Rect(parent, name);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = anchoredPosition;
        rt.sizeDelta = sizeDelta;
        return rt;
    }

    public static RectTransform Rect(Component parent, string name, Vector2? size = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent.transform, false);
        if (size is { } s) rt.sizeDelta = s;
        return rt;
    }

    /// <summary>A rectangle anchored and pivoted at its parent's bottom-left corner.</summary>
    public static RectTransform Rect(Component parent, string name, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        Rect(parent, name, Vector2.zero, Vector2.zero, pivot ?? Vector2.zero, position, size);

    public static T Add<T>(Component parent, string name, Vector2? size = null) where T : Component =>
        Rect(parent, name, size).gameObject.AddComponent<T>();

    /// <summary>A child under <paramref name="parent"/>; a button gets an image to draw and take clicks with.</summary>
    public static T Child<T>(GameObject parent, string name) where T : Component
    {
        var child = new GameObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, false);
        if (typeof(T) == typeof(Button)) child.AddComponent<Image>();
        T component = child.AddComponent<T>();
        if (component is Button button) button.targetGraphic = child.GetComponent<Image>();
        return component;
    }

    /// <summary>The world-space rectangle spanned by the corners (for screen canvases: screen pixels).</summary>
    public static Rect WorldRect(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return global::Velocrant.Engine.Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }
}
