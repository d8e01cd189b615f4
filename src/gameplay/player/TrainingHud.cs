/// <summary>Where training shows itself on the HUD: the rising gain texts and the toast, reached through the locator.</summary>
public static class TrainingHud
{
    public static void ShowSpeedGain(string text)
    {
    }

    public static void ShowStaminaGain(string text)
    {
    }

    public static void ShowToast(string message)
    {
    }
}
