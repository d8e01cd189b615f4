namespace Velocrant.Content.Demos;

/// <summary>Scenes that show framework parts the game does not place, opened by name in place of the game.</summary>
public static class DemoScenes
{
    public const int Index = 0;

    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal)
    {
        [WiringDemo.Name] = WiringDemo.Build,
        [TweensDemo.Name] = TweensDemo.Build,
        [GameUiDemo.Name] = GameUiDemo.Build,
        [ValuesDemo.Name] = ValuesDemo.Build,
        [TriggersDemo.Name] = TriggersDemo.Build,
        [SceneDemo.Name] = SceneDemo.Build,
        [DollDemo.Name] = DollDemo.Build,
        [TexturesDemo.Name] = TexturesDemo.Build,
        [MeshesDemo.Name] = MeshesDemo.Build,
        [PathsDemo.Name] = PathsDemo.Build,
        [NavigationDemo.Name] = NavigationDemo.Build,
    };

    public static IReadOnlyCollection<string> Names => Builders.Keys;

    /// <summary>Registers the demo named <paramref name="name"/> as the scene at <see cref="Index"/>; false for an unknown name.</summary>
    public static bool Register(string name)
    {
        if (!Builders.TryGetValue(name, out Action? build)) return false;
        Scenes.Register(Index, name, build);
        return true;
    }
}
