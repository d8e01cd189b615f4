using Kelvaris.UI;

/// <summary>A one-line tutorial message with a close and an OK button, both of which only hide it.</summary>
public class Tutorialpanel : BaseUI
{
    public Text? txtTitle;
    public Button? btnClose;
    public Button? btnOK;

    protected override void OnEnable()
    {
        PanelButtons.Bind(btnClose, Hide);
        PanelButtons.Bind(btnOK, Hide);
    }

    public void Init(string title)
    {
        if (txtTitle != null) txtTitle.text = title;
        Show();
    }
}
