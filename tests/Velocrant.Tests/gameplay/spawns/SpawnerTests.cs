namespace Velocrant.Tests.Gameplay.Spawns;

public sealed class SpawnerTests : IDisposable
{
    public SpawnerTests() => EngineLoop.Reset();

    public void Dispose()
    {
        SimulatedInput.Clear();
        EngineLoop.Reset();
    }

    [Fact]
    public void AClickOnAColliderDropsTheSelectedTextThereWithAPlusAmountAndRemovesItAfterItsLife()
    {
        var camera = new GameObject("Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0, 0, 10);
        wall.AddComponent<BoxCollider>().size = new Vector3(20, 20, 1);
        GameObject template = GameObject.CreateTemplate("Floating Text");
        template.AddComponent<TextMesh>();
        template.AddComponent<FloatingText>();
        Spawner spawner = new GameObject("Spawner").AddComponent<Spawner>();
        spawner.TextFloat = [template, null, null];
        EngineLoop.RunFrames(2);

        SimulatedInput.SetMousePosition(new Vector2(Screen.width / 2f, Screen.height / 2f));
        SimulatedInput.SetMouseButton(0, true);
        EngineLoop.RunFrames(1);
        SimulatedInput.SetMouseButton(0, false);

        FloatingText text = Assert.Single(EngineObject.FindObjectsOfType<FloatingText>());
        Assert.Equal(9.5f, text.transform.position.z, 2);
        Assert.Matches("^\\+([5-9]|[1-9][0-9])$", text.textMesh!.text);
        EngineLoop.RunFrames(5 * 60 + 2);
        Assert.Empty(EngineObject.FindObjectsOfType<FloatingText>());
    }
}
