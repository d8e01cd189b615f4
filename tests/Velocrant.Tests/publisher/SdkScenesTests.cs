using Varsel;

namespace Velocrant.Tests.Publisher;

public sealed class SdkScenesTests : PublisherTest
{
    private readonly EventLogServer _server = new();

    public SdkScenesTests()
    {
        VarselLog.DefaultBaseUrl = _server.BaseUrl;
        AnalyticsService.StartDelaySeconds = 0.01f;
        RemoteSettingsService.FetchDelaySeconds = 0.01f;
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Going_back_right_after_start_loads_the_splash_scene()
    {
        SceneManager switcher = MakeSwitcher("Splash", "Level");

        switcher.BackScene();

        Assert.True(switcher.isChangeScene);
        RunFramesUntil(() => !switcher.isChangeScene);
        Assert.Equal("Splash", Scenes.activeScene.name);
        Assert.Equal(("Splash", "Splash"), (switcher.oldScene, switcher.currentScene));
    }

    [Fact]
    public void Going_back_loads_the_scene_that_was_current_before_and_a_reload_keeps_the_names()
    {
        SceneManager switcher = MakeSwitcher("Splash", "Menu", "Level");
        switcher.ChangeScene("Menu");
        RunFramesUntil(() => !switcher.isChangeScene);
        switcher.ChangeScene("Level");
        RunFramesUntil(() => !switcher.isChangeScene);
        Assert.Equal("Level", Scenes.activeScene.name);

        switcher.BackScene();
        RunFramesUntil(() => !switcher.isChangeScene);
        Assert.Equal(("Menu", "Level", "Menu"), (Scenes.activeScene.name, switcher.oldScene, switcher.currentScene));

        int loads = 0;
        Scenes.sceneLoaded += _ => loads++;
        switcher.ReloadScene();
        RunFramesUntil(() => loads == 1);
        Assert.Equal(("Menu", "Level", "Menu"), (Scenes.activeScene.name, switcher.oldScene, switcher.currentScene));
    }

    [Fact]
    public void A_change_to_an_unknown_scene_is_a_logged_error_and_ends_the_change()
    {
        SceneManager switcher = MakeSwitcher("Splash");

        switcher.ChangeScene("Nowhere");
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.False(switcher.isChangeScene);
        Assert.Contains(Errors, e => e.Contains("\"Nowhere\""));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_splash_scene_leaves_for_scene_1_once_its_time_is_up_and_the_services_have_started(float timeLoading)
    {
        Scenes.Register(0, "Splash", () => new GameObject("splash").AddComponent<SplashScene>().timeLoading = timeLoading);
        Scenes.Register(1, "Menu", () => new GameObject("menu"));
        Scenes.LoadScene(0);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.Equal("Splash", Scenes.activeScene.name);
        float loadedAt = Time.time;

        float left = -1f;
        Scenes.sceneLoaded += scene => left = scene.name == "Menu" ? Time.time : left;
        RunGameSeconds(1.5f);

        Assert.True(VarselSdk.isInitialized);
        Assert.Equal("Menu", Scenes.activeScene.name);
        // Started the frame after its load; left in the frame after the wait ends.
        Assert.InRange(left - loadedAt, timeLoading, timeLoading + 3.5f * EngineLoop.DefaultFrameTime);
    }

    [Fact]
    public void The_test_scene_starts_the_services_in_test_mode_and_its_buttons_ask_for_test_advertisements()
    {
        AdService.InitializeDelaySeconds = 0f;
        AdService.Interstitial.LoadDelaySeconds = AdService.Rewarded.LoadDelaySeconds = AdService.AppOpen.LoadDelaySeconds = 0f;
        var shown = new List<string>();
        AdService.Interstitial.Displayed += (_, info) => shown.Add(info.Placement);
        AdService.Rewarded.Displayed += (_, info) => shown.Add(info.Placement);
        var host = new GameObject("test scene");
        host.SetActive(false);
        TestScene scene = host.AddComponent<TestScene>();
        Button ButtonNamed(string name) => new GameObject(name).AddComponent<Button>();
        scene.btnTestShowInterstitial = ButtonNamed("interstitial");
        scene.btnTestShowRewarded = ButtonNamed("rewarded");
        scene.btnTestShowCollap = ButtonNamed("show collapsible");

        host.SetActive(true);
        RunFramesUntil(() => VarselAdsSdk.IsInterstitialReady() && VarselAdsSdk.IsRewardedReady());
        scene.btnTestShowInterstitial.Press();
        RunGameSeconds(0.1f);
        scene.btnTestShowRewarded.Press();
        scene.btnTestShowCollap.Press();
        RunGameSeconds(0.1f);

        Assert.Same(scene, TestScene.INSTANCE);
        Assert.True(VarselSdk.isInitialized && RemoteConfig.isTestMode);
        Assert.Equal(["INTER", "REWARDED"], shown);
    }

    [Fact]
    public void The_json_test_records_read_and_write_their_skins_under_the_name_default()
    {
        const string json = "{\"slots\":[{\"name\":\"head\",\"bone\":\"neck\",\"attachment\":\"hat\"}],"
            + "\"skins\":{\"default\":{\"head\":{\"hat\":{\"x\":1.5,\"y\":2,\"width\":30,\"height\":40}}}}}";

        TestJsonData data = JsonReflection.FromJson<TestJsonData>(json)!;

        Assert.Equal(("head", "neck", "hat"), (data.slots![0].name, data.slots[0].bone, data.slots[0].attachment));
        TestJsonRect hat = data.skins!.defaultSkin!["head"]["hat"];
        Assert.Equal((1.5f, 2f, 30f, 40f), (hat.x, hat.y, hat.width, hat.height));
        Assert.Equal(json, JsonReflection.ToJson(data));
    }

    /// <summary>A scene switcher on an object that lives through loads, with the named scenes registered from index 0.</summary>
    private static SceneManager MakeSwitcher(params string[] sceneNames)
    {
        for (int i = 0; i < sceneNames.Length; i++)
        {
            string name = sceneNames[i];
            Scenes.Register(i, name, () => new GameObject(name + " root"));
        }
        var host = new GameObject("switcher");
        EngineObject.DontDestroyOnLoad(host);
        SceneManager switcher = host.AddComponent<SceneManager>();
        Assert.Same(switcher, SceneManager.INSTANCE);
        return switcher;
    }
}
