using Velocrant.Content.Tables;

namespace Velocrant.Content.Templates;

/// <summary>The player's speed and stamina training views with their intervals.</summary>
public static class TrainingTemplate
{
    private static TrainingStationTable? _table;

    private static TrainingStationTable Table => _table ??= ContentTables.Load<TrainingStationTable>("training_stations.json");

    public static void AddPlayerViews(PlayerView view)
    {
        GameObject root = view.gameObject;
        PlayerSpeedView speed = root.AddComponent<PlayerSpeedView>();
        speed.increaseInterval = Table.IncreaseInterval;
        PlayerStaminaView stamina = root.AddComponent<PlayerStaminaView>();
        stamina.increaseInterval = Table.StaminaStep;
        stamina.increaseAmount = Table.StaminaTrainingInterval;
        view.AddSubView(nameof(Player.Speed), speed);
        view.AddSubView(nameof(Player.Stamina), stamina);
    }
}
