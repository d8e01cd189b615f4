using _Velocrant.Scripts;
using _Velocrant.Scripts.GameMode;

namespace Velocrant.Tests.Gameplay;

public sealed class SelectModePanelTests : GameplayTest
{
    private readonly GameItem _tileTemplate;
    private readonly GameModeManagerCSO _modes;
    private readonly GameManager _manager;

    public SelectModePanelTests()
    {
        GameObject template = GameObject.CreateTemplate("Tile");
        _tileTemplate = template.AddComponent<GameItem>();
        Image?[] highlights = [.. Enumerable.Range(0, 3).Select(i => StageFixture.Child(template, "Light" + i).AddComponent<Image>())];
        _tileTemplate.SetParts(
            StageFixture.Child(template, "Icon").AddComponent<Image>(), StageFixture.Child(template, "Name").AddComponent<Text>(),
            StageFixture.Child(template, "Bar").AddComponent<Image>(), StageFixture.Child(template, "Progress").AddComponent<Text>(),
            StageFixture.Child(template, "Online").AddComponent<Text>(), StageFixture.Child(template, "Button").AddComponent<Button>(),
            highlights);
        _modes = DataAsset.CreateInstance<GameModeManagerCSO>();
        _modes.gameModes = [Mode(ModeType.SpeedRun, 1, 5), Mode(ModeType.VavuvOdoz, 0, 0), Mode(ModeType.Brainrot, 4, 5), Mode(ModeType.ALLMode, 1, 1)];
        _manager = NewGameManager(ModeType.SpeedRun);
        _manager.SetTables(_modes, null, null);
        Scenes.Register(GameScene.Velocrant, GameScene.VelocrantName, () => new GameObject("GameScene"));
    }

    [Fact]
    public void EachEnableAddsOneTilePerModeWithItsTextsAndHighlight()
    {
        (SelectModePanel panel, Transform container) = NewPanel();
        panel.enabled = false;
        panel.enabled = true;

        GameItem[] tiles = container.GetComponentsInChildren<GameItem>();
        Assert.Equal(8, tiles.Length);
        Assert.Equal(2, Log.Lines.Count(l => l.Message == "mode count: 4"));
        Assert.Equal(["Progress: 25%", "Progress: 0%", "Progress: 100%", "Progress: 0%"], tiles.Take(4).Select(t => Texts(t)["Progress"]));
        Assert.Equal(["Speed Run", "VavuvOdoz"], tiles.Take(2).Select(t => Texts(t)["Name"]));
        Assert.All(tiles, t => Assert.InRange(int.Parse(Texts(t)["Online"].Split(' ')[0]), 3000, 8999));
        Assert.EndsWith(" Online", Texts(tiles[0])["Online"]);
        Assert.Equal([0, 1, 2, 1], tiles.Take(4).Select(LitHighlight));
        Assert.Equal(0.25f, tiles[0].transform.Find("Bar")!.GetComponent<Image>()!.fillAmount);
    }

    [Theory]
    [InlineData(0, ModeType.SpeedRun, MusicType.Default)]
    [InlineData(1, ModeType.VavuvOdoz, MusicType.VavuvOdoz)]
    [InlineData(3, ModeType.ALLMode, MusicType.Default)]
    public void ClickingATileStoresTheModeLoadsTheGameSceneAndStartsItsMusic(int tile, ModeType mode, MusicType music)
    {
        AudioManager audio = NewAudio();
        (SelectModePanel _, Transform container) = NewPanel();
        GameItem picked = container.GetComponentsInChildren<GameItem>()[tile];

        picked.GameButton!.onClick.Invoke();
        Assert.Equal(mode, _manager.ModeType);
        Assert.Same(_modes.gameModes[tile], _manager.gameModeCSO);
        Assert.Equal("music" + (int)music, audio.musicSource!.clip!.name);
        Assert.True(audio.sfxSource!.isPlaying);

        EngineLoop.RunFrames(1);
        Assert.Equal(GameScene.VelocrantName, Scenes.activeScene.name);
    }

    [Fact]
    public void WithoutTheGameManagerThePanelLogsAnErrorAndShowsNothing()
    {
        EngineObject.DestroyImmediate(_manager.gameObject);
        (SelectModePanel _, Transform container) = NewPanel();
        Assert.Empty(container.GetComponentsInChildren<GameItem>());
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error);
    }

    private (SelectModePanel, Transform) NewPanel()
    {
        var host = new GameObject("Panel");
        host.SetActive(false);
        SelectModePanel panel = host.AddComponent<SelectModePanel>();
        Transform container = StageFixture.Child(host, "Tiles").transform;
        panel.SetParts(_tileTemplate, container, null);
        host.SetActive(true);
        return (panel, container);
    }

    private static AudioManager NewAudio()
    {
        AudioManager audio = new GameObject("Audio").AddComponent<AudioManager>();
        audio.musicSource = audio.gameObject.AddComponent<AudioSource>();
        audio.sfxSource = new GameObject("Sfx").AddComponent<AudioSource>();
        foreach (MusicType music in Enum.GetValues<MusicType>()) audio.sfx_musics[music] = AudioClip.FromSamples("music" + (int)music, new float[4410], 1, 44100)!;
        audio.sfx_sounds[SoundName.SfxClickButton] = AudioClip.FromSamples("click", new float[4410], 1, 44100)!;
        return audio;
    }

    private static Dictionary<string, string> Texts(GameItem tile) =>
        tile.GetComponentsInChildren<Text>().ToDictionary(t => t.gameObject.name, t => t.text);

    private static int LitHighlight(GameItem tile) =>
        Enumerable.Range(0, 3).Single(i => tile.transform.Find("Light" + i)!.gameObject.activeSelf);

    private static GameModeCSO Mode(ModeType type, int checkPoint, int total)
    {
        var mode = DataAsset.CreateInstance<GameModeCSO>();
        string name = type == ModeType.SpeedRun ? "Speed Run" : type.ToString();
        mode.SetEditorData(type, GameMode.Checkpoint, name, null, [], null, null, checkPoint, total);
        return mode;
    }
}
