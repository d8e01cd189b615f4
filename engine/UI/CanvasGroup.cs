namespace Velocrant.Engine;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies the alpha of everything below, and it can make the subtree
/// non-interactable or let pointer events pass through it. Groups nest (their alphas multiply, either switch off
/// wins) unless a group ignores the groups above it.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    [EditorField] private float _alpha = 1f;
    [EditorField] private bool _interactable = true;
    [EditorField] private bool _blocksRaycasts = true;
    [EditorField] private bool _ignoreParentGroups;

    /// <summary>0 to 1.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    public bool interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    /// <summary>False lets pointer events pass through the subtree to what lies beneath.</summary>
    public bool blocksRaycasts
    {
        get => _blocksRaycasts;
        set => _blocksRaycasts = value;
    }

    public bool ignoreParentGroups
    {
        get => _ignoreParentGroups;
        set => _ignoreParentGroups = value;
    }

    /// <summary>Whether the groups on and above <paramref name="go"/> let it be used.</summary>
    internal static bool AllowsInteraction(GameObject go)
    {
        for (Transform? t = go.transform; t is not null; t = t.parent)
        {
            foreach (Component c in t.gameObject.Components)
            {
                if (c is not CanvasGroup { isActiveAndEnabled: true } g) continue;
                if (!g._interactable) return false;
                if (g._ignoreParentGroups) return true;
            }
        }
        return true;
    }
}
