namespace Velocrant.Engine;

/// <summary>Called on enabled behaviours of the object when the pointer moves during a drag.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
