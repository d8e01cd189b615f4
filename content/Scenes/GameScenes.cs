namespace Velocrant.Content;

/// <summary>The game's scenes by index: 0 start, 1 mode selection, 2 game.</summary>
public static class GameScenes
{
    public const int Start = 0;
    public const int ModeSelection = 1;
    public const int Game = 2;

    public static void Register()
    {
        Scenes.Register(Start, "Start", StartScene.Build);
        Scenes.Register(ModeSelection, "ModeSelection", () => new GameObject("ModeSelection"));
        Scenes.Register(Game, "Game", () => new GameObject("Game"));
    }
}
