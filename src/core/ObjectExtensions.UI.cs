namespace Quorvanta;

public static partial class ObjectExtensions
{
    /// <summary>The midpoint of the bottom-left and top-right world corners.</summary>
    public static Vector3 GetWorldCenter(this RectTransform rt)
    {
        Vector3[] corners = WorldCorners(rt);
        return (corners[0] + corners[2]) / 2f;
    }

    /// <summary>The axis-aligned world box around the four corners.</summary>
    public static Bounds GetWorldBounds(this RectTransform rt)
    {
        var min = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
        var max = new Vector3(-float.MaxValue, -float.MaxValue, -float.MaxValue);
        foreach (Vector3 corner in WorldCorners(rt))
        {
            min = Vector3.Min(min, corner);
            max = Vector3.Max(max, corner);
        }
        return new Bounds((max + min) / 2f, max - min);
    }

    /// <summary>
    /// The rectangle in screen pixels, from the bottom-left corner to the top-right one: through the canvas camera
    /// when one is set, else the world corners themselves. Nothing (all zero) without a canvas or on a world-space one.
    /// </summary>
    public static Rect GetScreenRect(this RectTransform rt)
    {
        Canvas? canvas = rt.GetComponentInParent<Canvas>();
        if (!canvas || canvas!.renderMode == RenderMode.WorldSpace) return new Rect(0f, 0f, 0f, 0f);
        Vector3[] corners = WorldCorners(rt);
        Vector3 bottomLeft = corners[0], topRight = corners[2];
        if (canvas.renderMode == RenderMode.ScreenSpaceCamera && canvas.worldCamera is { } cam && cam)
        {
            bottomLeft = cam.WorldToScreenPoint(bottomLeft);
            topRight = cam.WorldToScreenPoint(topRight);
        }
        return new Rect(bottomLeft.x, bottomLeft.y, topRight.x - bottomLeft.x, topRight.y - bottomLeft.y);
    }

    /// <summary>Anchors over the whole parent; the offsets are kept.</summary>
    public static RectTransform SetFullParentAnchor(this RectTransform rt)
    {
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        return rt;
    }

    /// <summary>Stretched exactly over the parent, pivot at the centre.</summary>
    public static RectTransform SetFullParent(this RectTransform rt)
    {
        rt.SetFullParentAnchor();
        rt.offsetMin = Vector2.zero;
        rt.offsetMax = Vector2.zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        return rt;
    }

    public static RectTransform SetPivot(this RectTransform rt, float x, float y)
    {
        rt.pivot = new Vector2(x, y);
        return rt;
    }

    public static void SetAlpha(this Graphic g, float a)
    {
        Color c = g.color;
        c.a = a;
        g.color = c;
    }

    private static Vector3[] WorldCorners(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return corners;
    }
}
