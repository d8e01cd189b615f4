namespace Quorvanta;

/// <summary>Gives child renderers the sorting layer and order of a parent canvas or renderer, plus offsets, when enabled.</summary>
public class InheritSorting : Behaviour
{
    public ParentType parentType;
    public int offsetLayer;
    public int offsetOrder;
    /// <summary>The parent to copy from in place of the nearest one.</summary>
    public Component? manualParent;
    public Renderer?[] manualRenderers = [];

    public enum ParentType
    {
        Canvas = 0,
        Renderer = 1,
    }

    public void Inherit()
    {
        if (!TryParentSorting(out int layer, out int order)) return;
        Renderer?[] targets = manualRenderers is { Length: > 0 } ? manualRenderers : GetComponentsInChildren<Renderer>();
        foreach (Renderer? target in targets)
        {
            if (!target) continue;
            target!.sortingLayerID = layer + offsetLayer;
            target.sortingOrder = order + offsetOrder;
        }
    }

    protected override void OnEnable() => Inherit();

    /// <summary>A nested canvas that does not override its sorting draws with its root, so it gives nothing to inherit.</summary>
    private bool TryParentSorting(out int layer, out int order)
    {
        (layer, order) = (0, 0);
        switch (parentType)
        {
            case ParentType.Renderer:
                Renderer? renderer = manualParent is Renderer manual && manual ? manual : GetComponentInParent<Renderer>();
                if (!renderer) return false;
                (layer, order) = (renderer!.sortingLayerID, renderer.sortingOrder);
                return true;
            case ParentType.Canvas:
                Canvas? canvas = manualParent is Canvas manualCanvas && manualCanvas ? manualCanvas : GetComponentInParent<Canvas>();
                if (!canvas || (!canvas!.isRootCanvas && !canvas.overrideSorting)) return false;
                (layer, order) = (canvas.sortingLayerID, canvas.sortingOrder);
                return true;
            default:
                return false;
        }
    }
}
