using Quorvanta;

namespace Velocrant.Content;

/// <summary>The project's named layers: the ground the jump probes for, the player and the bots, which never touch each other.</summary>
public static class GameLayers
{
    public const int Ground = 8;
    public const int Player = 9;
    public const int Bot = 10;

    /// <summary>Names the layers of this engine world and keeps bots and the player apart; the world reset forgets both.</summary>
    public static void Name()
    {
        LayerMask.SetLayerName(Ground, TagName.GroundTag);
        LayerMask.SetLayerName(Player, LayerUltis.PlayerLayer);
        LayerMask.SetLayerName(Bot, LayerUltis.BotLayer);
        Physics.IgnoreLayerCollision(Bot, Player);
    }
}
