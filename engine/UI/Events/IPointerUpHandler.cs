namespace Velocrant.Engine;

/// <summary>Called on enabled behaviours of the object when a press that started over the object ends, wherever it ends.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
