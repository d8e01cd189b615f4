namespace Velocrant.Engine;

/// <summary>Called on enabled behaviours of the object when a press starts and ends over the object.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
