namespace Velocrant.Engine;

/// <summary>Called on enabled behaviours of the object when a press starts over the object.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
