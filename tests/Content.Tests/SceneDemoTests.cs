using Quorvanta;
using Velocrant.Content.Demos;
using Velocrant.Content.Input;

namespace Velocrant.Content.Tests;

/// <summary>The scene-components demo played headless by an input script: number keys, R, P and a click on the pad.</summary>
public sealed class SceneDemoTests : DemoTest
{
    private const string Script = """
        10 key Alpha3 down
        11 key Alpha3 up
        60 click Scene/Canvas/Pad
        120 key R down
        121 key R up
        150 key Alpha1 down
        151 key Alpha1 up
        200 key P down
        201 key P up
        """;

    private readonly float _shadowDistance = QualitySettings.shadowDistance;

    public override void Dispose()
    {
        QualitySettings.shadowDistance = _shadowDistance;
        base.Dispose();
    }

    [Fact]
    public void The_relays_runner_toggler_spawner_and_particle_listener_count_what_the_script_does()
    {
        Assert.True(DemoScenes.Register(SceneDemo.Name));
        Scenes.LoadScene(DemoScenes.Index);
        InputScript script = InputScript.Parse(Script, out List<string> problems);
        Assert.Empty(problems);
        script.Attach();
        EngineLoop.RunFrames(400);
        script.Detach();

        Assert.InRange(Count("TriggerEnters"), 2, 4);
        Assert.Equal(Count("TriggerEnters"), Count("Trigger2DEnters"));
        Assert.True(Count("PointerEnters") >= 1);
        Assert.Equal(1, Count("Clicks"));
        Assert.Equal((12, 2), (Count("DelaySteps"), Count("DelayRuns")));
        Assert.True(GameObject.Find("World/Lamp")!.activeSelf, "two runs flip the lamp off and on again");
        Assert.Equal((3, 2), (Count("Spawned"), Count("Despawned")));
        Assert.Single(GameObject.Find("World/Spawner/Coins")!.transform.Cast<Transform>(), t => t.gameObject.activeSelf);
        Assert.Equal(2, Count("BurstsFinished"));
        Assert.InRange(Count("Seconds"), 6, 7);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_rendering_components_set_up_the_camera_water_and_particle_sorting()
    {
        Assert.True(DemoScenes.Register(SceneDemo.Name));
        Scenes.LoadScene(DemoScenes.Index);
        EngineLoop.RunFrames(61);

        Camera camera = Camera.main!;
        Assert.Equal(40f, QualitySettings.shadowDistance);
        Assert.Equal(DepthTextureMode.Depth, camera.depthTextureMode);
        Camera normals = camera.transform.Find(ToonWaterScripts.NormalsCameraName)!.GetComponent<Camera>()!;
        Assert.Same(Shader.GetGlobalTexture(ToonWaterScripts.NormalsTextureName), normals.targetTexture);
        Assert.Same(normals.targetTexture, GameObject.Find("Scene/Canvas/Normals")!.GetComponent<RawImage>()!.texture);
        var block = new MaterialPropertyBlock();
        GameObject.Find("World/Water")!.GetComponent<MeshRenderer>()!.GetPropertyBlock(block);
        Assert.Equal(0.25f, block.GetVector("_MainTex_ST").z, 1e-3f);
        Assert.Equal([5, 7, 7], GameObject.Find("World/Bursts")!.GetComponentsInChildren<ParticleSystemRenderer>().Select(r => r.sortingOrder));
        Assert.Contains(Log.Messages, m => m.StartsWith("DurationDebugger: scene demo: Load took ", StringComparison.Ordinal));
    }

    private static int Count(string name) => GameObject.Find(SceneDemo.CanvasPath + "/" + name)!.GetComponent<DemoCounter>()!.Count;
}
