namespace _Velocrant.Scripts.UI;

/// <summary>The HUD's message line: shows a text, optionally hiding it 2 s of real time later.</summary>
public class MessageHandler
{
    private const float HideDelay = 2f;

    private Tween? _hide;

    public MessageHandler(UIController uiController) => UIController = uiController;

    public UIController UIController { get; set; }

    public event Action<string, bool>? OnUpdateMessage;

    /// <summary>A pending hide of an older message is dropped, so it cannot cut this one off.</summary>
    public void InvokeMessage(string message, bool show)
    {
        CancelHide();
        OnUpdateMessage?.Invoke(message, show);
    }

    /// <summary>Each message restarts the hide timer.</summary>
    public void InvokeMessageAndHide(string message)
    {
        CancelHide();
        OnUpdateMessage?.Invoke(message, true);
        _hide = Tweening.DelayedCall(HideDelay, () =>
        {
            _hide = null;
            OnUpdateMessage?.Invoke("", false);
        }, ignoreTimeScale: true);
    }

    private void CancelHide()
    {
        _hide?.Kill();
        _hide = null;
    }
}
