namespace Velocrant.Engine;

/// <summary>
/// Clips the object's children to the rectangle of the graphic on its object, and keeps pointer events that fall
/// outside it from reaching them. The graphic itself is drawn unless <see cref="showMaskGraphic"/> is off. The
/// clip is the rectangle's screen bounds (a picture's transparent parts do not clip).
/// </summary>
public sealed class Mask : Behaviour
{
    [EditorField] private bool _showMaskGraphic = true;

    public bool showMaskGraphic
    {
        get => _showMaskGraphic;
        set => _showMaskGraphic = value;
    }

    public RectTransform rectTransform => (RectTransform)transform;

    public Graphic? graphic => GetComponent<Graphic>();

    /// <summary>Whether the mask clips now: it needs an enabled graphic on its object.</summary>
    public bool MaskEnabled() => isActiveAndEnabled && graphic is { isActiveAndEnabled: true };
}
