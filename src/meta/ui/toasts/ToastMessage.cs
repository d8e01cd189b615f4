namespace _Velocrant.Scripts.UI;

/// <summary>The HUD's toast line: shown by activating its object, hidden by deactivating it.</summary>
public class ToastMessage : Behaviour
{
    private const float ShowSeconds = 2f;

    public Text? _text;
    /// <summary>Cleared at start; nothing reads it.</summary>
    public bool _isShow;
    private Tween? _hideCall;

    public void Show(string message)
    {
        if (_text != null) _text.text = message;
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

    protected override void Start() => _isShow = false;

    protected override void OnValidate()
    {
        if (_text == null) _text = GetComponent<Text>();
    }
}
