/// <summary>The vehicle the player rides.</summary>
public class PlayerVehicle
{
    public PlayerVehicle(Player player) => Player = player;

    public Player Player { get; }

    public VehicleVisualConfig? VehicleView { get; set; }

    public event Action? OnUpdateCurrentVehicle;

    /// <summary>
    /// Stores the config and raises nothing; the rebuild that InvokeOnUpdateCurrentVehicle starts
    /// in PlayerVehicleView replaces it with that view's own config.
    /// </summary>
    public void SetSkateboard(VehicleVisualConfig? skateboard) => VehicleView = skateboard;

    public void InvokeOnUpdateCurrentVehicle() => OnUpdateCurrentVehicle?.Invoke();
}
