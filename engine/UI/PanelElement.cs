namespace Velocrant.Engine;

/// <summary>
/// A panel that is shown and hidden as a whole: it owns the shown state and the in and out animations.
/// This base shows and hides at once; animated panels override <see cref="Show"/> and <see cref="Hide"/>.
/// </summary>
public class PanelElement : Behaviour
{
    /// <summary>Whether hiding also deactivates the panel's object (the hide call passes it on).</summary>
    public bool disableWhenHidden;

    public bool isVisible { get; protected set; }

    /// <summary>Activates the panel's object and marks it shown; <paramref name="instant"/> skips the in animation.</summary>
    public virtual void Show(bool instant)
    {
        isVisible = true;
        if (!gameObject.activeSelf) gameObject.SetActive(true);
    }

    /// <summary>Marks the panel hidden; with <paramref name="disableOnHidden"/> its object is then deactivated.</summary>
    public virtual void Hide(bool instant, bool disableOnHidden)
    {
        isVisible = false;
        if (disableOnHidden) gameObject.SetActive(false);
    }
}
