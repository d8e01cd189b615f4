using _Velocrant.Scripts;
using Velocrant.Content.Stages;

namespace Velocrant.Content;

/// <summary>The game's scenes by index: 0 "Loading", 1 "MainScene", 2 "Velocrant".</summary>
public static class GameScenes
{
    public const int Start = GameScene.Loading;
    public const int ModeSelection = GameScene.MainScene;
    public const int Game = GameScene.Velocrant;

    /// <summary>Makes the assets and registers the scenes; call once after the engine started.</summary>
    public static void Register()
    {
        GameAssets assets = GameAssets.Create();
        ParkOptions.Register(assets);
        Scenes.Register(Start, GameScene.LoadingName, () => LoadingScene.Build(assets));
        Scenes.Register(ModeSelection, GameScene.MainSceneName, () => MainScene.Build(assets));
        Scenes.Register(Game, GameScene.VelocrantName, () => VelocrantScene.Build(assets));
    }
}
