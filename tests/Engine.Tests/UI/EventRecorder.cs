namespace Velocrant.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets into a shared journal, as "name:event".</summary>
public class EventRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public static readonly List<string> Journal = new();

    public void OnPointerEnter(PointerEventData eventData) => Journal.Add($"{name}:enter");

    public void OnPointerExit(PointerEventData eventData) => Journal.Add($"{name}:exit");

    public void OnPointerDown(PointerEventData eventData) => Journal.Add($"{name}:down");

    public void OnPointerUp(PointerEventData eventData) => Journal.Add($"{name}:up");

    public void OnPointerClick(PointerEventData eventData) => Journal.Add($"{name}:click");

}

/// <summary>Records drags too.</summary>
public sealed class DragRecorder : EventRecorder, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEventData eventData) => Journal.Add($"{name}:begin");

    public void OnDrag(PointerEventData eventData) => Journal.Add($"{name}:drag");

    public void OnEndDrag(PointerEventData eventData) => Journal.Add($"{name}:end");
}
