using _Velocrant.Scripts.UI;

/// <summary>Whether the player wears the special shift visual.</summary>
public class PlayerShift
{
    public PlayerShift(Player player) => Player = player;

    public Player Player { get; }

    public bool OnShifting { get; set; }

    public UIController? UIController => Player.Controller.UIController;
}
