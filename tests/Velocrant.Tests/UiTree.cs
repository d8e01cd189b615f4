namespace Velocrant.Tests;

/// <summary>Builds small canvas trees for the tests.</summary>
internal static class UiTree
{
    public static Canvas Canvas(RenderMode mode = RenderMode.ScreenSpaceOverlay)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.renderMode = mode;
        return canvas;
    }

    /// <summary>A rectangle anchored and pivoted at its parent's bottom-left corner.</summary>
    public static RectTransform Rect(Component parent, string name, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rt.SetParent(parent.transform, false);
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.zero;
        rt.pivot = pivot ?? Vector2.zero;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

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
}
