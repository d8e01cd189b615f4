namespace Velocrant.Engine;

/// <summary>Clips the object's children to its rectangle and keeps pointer events outside it from reaching them; needs no graphic.</summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform rectTransform => (RectTransform)transform;
}
