namespace Velocrant.Engine;

/// <summary>Called on enabled behaviours of the object when a drag ends.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
