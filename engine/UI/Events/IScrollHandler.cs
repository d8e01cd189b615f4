namespace Velocrant.Engine;

/// <summary>Called on enabled behaviours of the object when the wheel turns over the object.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
