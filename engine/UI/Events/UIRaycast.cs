namespace Velocrant.Engine;

/// <summary>
/// Finds the graphics under a screen point, top-most first: later canvases in the drawing order before earlier
/// ones, later graphics in a canvas before earlier ones. A graphic counts when it is a raycast target inside its
/// rectangle, the canvas groups above let events through, and the point is inside every mask above it.
/// </summary>
internal static class UIRaycast
{
    private static readonly Action<Graphic, CanvasTree.State> Test = TestOne;
    private static readonly List<RaycastResult> Found = new();
    private static Vector2 _point;
    private static Camera? _camera;
    private static int _canvasIndex;
    private static int _sortingOrder;

    public static void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        LayoutRebuilder.RunIfDirty();
        _point = screenPoint;
        List<Canvas> canvases = CanvasTree.DrawOrder();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            Canvas canvas = canvases[i];
            _camera = canvas.eventCamera;
            if (_camera is not null && !_camera.pixelRect.Contains(screenPoint)) continue;
            _canvasIndex = i;
            _sortingOrder = canvas.SortKey;
            Found.Clear();
            CanvasTree.Walk(canvas, Test);
            Found.Sort(static (a, b) => b.depth.CompareTo(a.depth));
            results.AddRange(Found);
        }
        _camera = null;
        for (int i = 0; i < results.Count; i++)
        {
            RaycastResult r = results[i];
            r.index = i;
            results[i] = r;
        }
    }

    private static void TestOne(Graphic graphic, CanvasTree.State state)
    {
        if (!graphic.raycastTarget || !state.BlocksRaycasts) return;
        if (state.Clip is { } clip && !clip.Contains(_point)) return;
        RectTransform rt = graphic.rectTransform;
        if (!RectTransformUtility.RectangleContainsScreenPoint(rt, _point, _camera)) return;
        RectTransformUtility.ScreenPointToWorldPointInRectangle(rt, _point, _camera, out Vector3 world);
        Found.Add(new RaycastResult
        {
            gameObject = graphic.gameObject,
            depth = graphic.depth,
            sortingOrder = _sortingOrder,
            screenPosition = _point,
            worldPosition = world,
            distance = _camera is null ? 0f : Vector3.Distance(_camera.transform.position, world),
            index = _canvasIndex,
        });
    }
}
