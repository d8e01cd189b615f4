namespace _Velocrant.Scripts.Map;

public class MapController
{
    public MapController(GamePlayController gamePlayController) => GamePlayController = gamePlayController;

    public GamePlayController GamePlayController { get; set; }

    public PlayerController? PlayerController => GamePlayController.PlayerController;

    public event Action? OnStartGame;

    public void InvokeOnStartGame() => OnStartGame?.Invoke();
}
