using Quorvanta;

namespace _Velocrant.Scripts.UI;

/// <summary>Shows the HUD message line.</summary>
public class MessageView : View<MessageHandler>
{
    public Text? _messageTxt;

    protected override void OnSetup()
    {
        base.OnSetup();
        Data.OnUpdateMessage += OnUpdateMessage;
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        Data.OnUpdateMessage -= OnUpdateMessage;
    }

    private void OnUpdateMessage(string message, bool show)
    {
        if (_messageTxt == null) return;
        _messageTxt.gameObject.SetActive(show);
        _messageTxt.text = message;
    }
}
