namespace Velocrant.Content.Scenes;

/// <summary>The game's scenes by index: 0 start, 1 mode selection, 2 game.</summary>
public static class GameScenes
{
    public const int Start = 0;
    public const int ModeSelection = 1;
    public const int Game = 2;

    public static void Register()
    {
        Velocrant.Engine.Scenes.Register(Start, "Start", StartScene.Build);
        Velocrant.Engine.Scenes.Register(ModeSelection, "ModeSelection", () => new GameObject("ModeSelection"));
        Velocrant.Engine.Scenes.Register(Game, "Game", () => new GameObject("Game"));
    }
}
