namespace Velocrant.Engine;

/// <summary>Called on enabled behaviours of the object when a press has moved past the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
