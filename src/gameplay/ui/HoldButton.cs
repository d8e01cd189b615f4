/// <summary>
/// Beside a button: a short press fires <see cref="onHold"/> once; a press held past <see cref="requiredHoldTime"/>
/// fires it again and again, faster the longer it is held.
/// </summary>
public class HoldButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private const float ShortPress = 0.5f;
    private const float ShortestPeriod = 0.1f;
    private const float RepeatRate = 1.5f;

    public Button? button;
    public EditorEvent onHold = new();
    public float requiredHoldTime;
    public float eventResetTime = 0.3f;
    public bool pointerDown;
    public bool isStartInvoking;
    public float pointerDownTimeStamp;
    public float invokeResetTimeStamp;
    public float currentResetTime;
    public float speedOffset = 0.3f;
    public EditorEvent onStopHolding = new();
    public bool isInteractable = true;

    private int _pressingPointer;

    public Button? Button => button;

    public void SetInteractable(bool interactable)
    {
        isInteractable = interactable;
        if (button != null) button.interactable = interactable;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!gameObject.activeInHierarchy || !isInteractable) return;
        pointerDown = true;
        _pressingPointer = eventData.pointerId;
        currentResetTime = eventResetTime;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!gameObject.activeInHierarchy || !isInteractable) return;
        if (pointerDownTimeStamp > 0f && pointerDownTimeStamp <= ShortPress) onHold?.Invoke();
        onStopHolding?.Invoke();
        ResetHold();
    }

    /// <summary>Only the pressing pointer leaving counts: a mouse press also ends the mouse's own hover, which must not cancel it.</summary>
    public void OnPointerExit(PointerEventData eventData)
    {
        if (pointerDown && eventData.pointerId != _pressingPointer) return;
        ResetHold();
    }

    protected override void Update()
    {
        if (!isInteractable) return;
        if (pointerDown && !isStartInvoking)
        {
            pointerDownTimeStamp += Time.deltaTime;
            if (pointerDownTimeStamp > requiredHoldTime) isStartInvoking = true;
        }
        if (isStartInvoking) Repeat();
    }

    protected override void OnDisable() => ResetHold();

    private void Repeat()
    {
        invokeResetTimeStamp += Time.deltaTime * RepeatRate;
        currentResetTime = Mathf.Clamp(currentResetTime - Time.deltaTime * speedOffset, ShortestPeriod, eventResetTime);
        if (invokeResetTimeStamp < currentResetTime) return;
        onHold?.Invoke();
        invokeResetTimeStamp = 0f;
    }

    private void ResetHold()
    {
        pointerDown = false;
        isStartInvoking = false;
        pointerDownTimeStamp = 0f;
        invokeResetTimeStamp = 0f;
    }
}
