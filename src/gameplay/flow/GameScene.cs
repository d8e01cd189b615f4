namespace _Velocrant.Scripts;

/// <summary>The build indices of the game's scenes.</summary>
public static class GameScene
{
    public const int Loading = 0;
    public const int MainScene = 1;
    public const int Velocrant = 2;

    public const string LoadingName = "Loading";
    public const string MainSceneName = "MainScene";
    public const string VelocrantName = "Velocrant";
}
