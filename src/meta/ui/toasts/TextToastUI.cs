/// <summary>A toast line inside a popup: shown by activating its object, hidden by deactivating it.</summary>
public class TextToastUI : Behaviour
{
    private const float ShowSeconds = 2f;

    public Text? text;
    private Tween? _hideCall;

    public void Show(string message)
    {
        if (text != null) text.text = message;
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);

    /// <summary>Shows the message for two real seconds; a newer message restarts the wait.</summary>
    public void ShowAndHide(string message)
    {
        Show(message);
        _hideCall?.Kill();
        _hideCall = Tweening.DelayedCall(ShowSeconds, Hide).SetLink(gameObject);
    }

    protected override void OnValidate()
    {
        if (text == null) text = GetComponent<Text>();
    }
}
