namespace Quorvanta;

/// <summary>Raises the UI pointer callbacks of its object as editor-bound events with the pointer's event data.</summary>
public class EventCatcherPointer : Behaviour, IPointerEnterHandler, IPointerDownHandler, IPointerClickHandler, IPointerUpHandler, IPointerExitHandler
{
    public PointerEvent pointerEnter = new();
    public PointerEvent pointerDown = new();
    public PointerEvent pointerClick = new();
    public PointerEvent pointerUp = new();
    public PointerEvent pointerExit = new();

    public void OnPointerEnter(PointerEventData eventData) => pointerEnter?.Invoke(eventData);

    public void OnPointerDown(PointerEventData eventData) => pointerDown?.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData) => pointerClick?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => pointerUp?.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData) => pointerExit?.Invoke(eventData);

    [Serializable]
    public class PointerEvent : EditorEvent<PointerEventData>
    {
    }
}
