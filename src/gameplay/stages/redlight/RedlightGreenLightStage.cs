/// <summary>The red-light zone: the game runs for the player while they stand inside it.</summary>
public class RedlightGreenLightStage : PlayerZoneController
{
    public RedlightGreenLightController? redlightGreenLightController;

    protected override void OnPlayerEnter(PlayerView view)
    {
        base.OnPlayerEnter(view);
        redlightGreenLightController?.SetStart(view.Data?.Controller);
    }

    protected override void OnPlayerExit(PlayerView view)
    {
        base.OnPlayerExit(view);
        redlightGreenLightController?.SetStart(null);
    }
}
