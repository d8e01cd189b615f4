namespace Quorvanta;

/// <summary>Layer names the project's layer list must hold.</summary>
public static class LayerUltis
{
    public static readonly string PlayerLayer = "Player";
    public static readonly string BotLayer = "Bot";
}
