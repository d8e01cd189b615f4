namespace Velocrant.Engine;

/// <summary>Called on enabled behaviours of the object when the pointer leaves the object and its children.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
