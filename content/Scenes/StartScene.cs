namespace Velocrant.Content;

/// <summary>Scene 0: waits half a second, then opens the mode selection.</summary>
public static class StartScene
{
    public static void Build() => new GameObject("Start").AddComponent<SceneAdvancer>().Configure(0.5f, GameScenes.ModeSelection);
}
