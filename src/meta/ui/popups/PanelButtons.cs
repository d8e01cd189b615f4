/// <summary>Wiring of a popup's buttons: each enable replaces what was there, so listeners never pile up.</summary>
public static class PanelButtons
{
    public static void Bind(Button? button, Action action)
    {
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }
}
