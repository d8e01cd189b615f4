namespace Velocrant.Engine;

/// <summary>Called on enabled behaviours of the object when a press starts over a drag handler, before it has moved.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
