using _Velocrant.Scripts.Map;
using Velocrant.Content.Input;

namespace Velocrant.Content.Tests;

/// <summary>The start road played headless from scene 0 by the input script that clicks the SpeedRun tile.</summary>
public sealed class PickModeRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ClickingTheSpeedRunTileBuildsTheStageOnceWithThePlayerAtTheSpawnPoint()
    {
        _stage.AttachScript();
        Scenes.LoadScene(GameScenes.Start);

        EngineLoop.RunFrames(240);

        Assert.Equal(GameScenes.Game, Scenes.activeScene.buildIndex);
        Assert.Equal(_Velocrant.Scripts.ModeType.SpeedRun, GameManager.Instance!.ModeType);
        Assert.Single(EngineObject.FindObjectsOfType<GamePlayView>());
        PlayerView player = Assert.Single(EngineObject.FindObjectsOfType<PlayerView>());
        MapControllerView map = Assert.Single(EngineObject.FindObjectsOfType<MapControllerView>());
        Assert.Equal(map.PlayerSpawnPoint!.position, player.transform.position);
        Assert.True(player.gameObject.activeInHierarchy);
        Assert.Contains("Show Banner", _stage.Log);
        Assert.DoesNotContain(_stage.Log, line => line.StartsWith("Error", StringComparison.Ordinal));

        List<string> logged = _stage.LoggedEvents("enter_minigame");
        Assert.NotEmpty(logged);
        Assert.Contains("minigame_title=SpeedRun", logged[0]);
    }

    [Fact]
    public void OnTheSpeedRunStageWRunsAwayFromTheFollowCameraAndSpaceJumpsAndLandsOnTheGround()
    {
        _stage.AttachScript();
        Scenes.LoadScene(GameScenes.Start);
        EngineLoop.RunFrames(240);
        PlayerView player = Assert.Single(EngineObject.FindObjectsOfType<PlayerView>());
        FollowCameraRig rig = Assert.Single(EngineObject.FindObjectsOfType<FollowCameraRig>());
        Assert.Same(player.transform, rig.Follow);
        // The debug cheat keeps the set speed while running trains the points.
        GameManager.Instance!.SetHack(true);
        player.HackSpeed(10f);
        Vector3 start = player.transform.position;

        SimulatedInput.Press(KeyCode.W);
        EngineLoop.RunFrames(120, Time.fixedDeltaTime);
        PlayerMoveView move = player.GetComponent<PlayerMoveView>()!;
        Assert.Equal(10f, move.speed, 3);
        Assert.True(player.transform.position.z - start.z > 8f);
        Assert.True(rig.transform.position.z < player.transform.position.z, "the camera trails behind");

        SimulatedInput.Release(KeyCode.W);
        SimulatedInput.Press(KeyCode.Space);
        EngineLoop.RunFrames(1, Time.fixedDeltaTime);
        SimulatedInput.Release(KeyCode.Space);
        Player data = player.Data;
        Assert.True(data.Jump.IsJumping);
        float top = player.transform.position.y;
        for (int i = 0; i < 400 && data.Jump.IsJumping; i++)
        {
            EngineLoop.RunFrames(1, Time.fixedDeltaTime);
            top = Mathf.Max(top, player.transform.position.y);
        }
        Assert.True(top > 0.8f, "the hop clears a metre or so: " + top);
        for (int i = 0; i < 2000 && data.Jump.IsJumping; i++) EngineLoop.RunFrames(1, Time.fixedDeltaTime);
        Assert.False(data.Jump.IsJumping);
        Assert.DoesNotContain(_stage.Log, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLoadingRootLivesThroughTheLoadsWithItsManagersAndAClipForEverySoundAndTune()
    {
        Scenes.LoadScene(GameScenes.Start);
        EngineLoop.RunFrames(40);
        Scenes.LoadScene(GameScenes.Game);
        EngineLoop.RunFrames(2);

        GameObject root = GameObject.Find(LoadingScene.RootName)!;
        Assert.NotNull(root);
        Assert.Same(GameManager.Instance, root.GetComponent<GameManager>());
        Assert.NotNull(root.GetComponentInChildren<Quorvanta.Pool.PoolManager>());
        Assert.NotNull(root.GetComponent<Kelvaris.Core.Runtime.TickManager.TickManager>());
        Assert.Same(root.GetComponentInChildren<PoolBossManager>(), GameManager.Instance!.PoolBossManager);
        Assert.Equal(4, GameManager.Instance.GameModeManager!.GameModes.Length);
        AudioManager audio = AudioManager.Instance!;
        Assert.Same(root.transform, audio.transform.root);
        Assert.All(Enum.GetValues<_Velocrant.Scripts.SoundName>(), s => Assert.True(audio.sfx_sounds[s].length > 0));
        Assert.All(Enum.GetValues<_Velocrant.Scripts.MusicType>(), m => Assert.True(audio.sfx_musics[m].length > 0));
    }

    [Fact]
    public void AScriptLineThatCannotBeReadIsReportedWithItsNumber()
    {
        InputScript script = InputScript.Parse("10 key Space down\n\n# note\n12 jump\n14 click 20 30\n16 click A/B C\n18 click A[1]/B\n20 click A/B[2]/C[x]", out List<string> problems);
        Assert.Equal(["line 4: cannot read \"12 jump\"", "line 7: cannot read \"18 click A[1]/B\""], problems);
        Assert.Equal([InputStepKind.KeyDown, InputStepKind.Click, InputStepKind.Click, InputStepKind.Click], script.Steps.Select(s => s.Kind));
        Assert.Equal("A/B C", script.Steps[2].Path!.Text);
        Assert.Equal(new Vector2(20, 30), script.Steps[1].Position);
    }

    [Theory]
    [InlineData("ModeTile(Clone)", _Velocrant.Scripts.ModeType.SpeedRun)]
    [InlineData("ModeTile(Clone)[0]", _Velocrant.Scripts.ModeType.SpeedRun)]
    [InlineData("ModeTile(Clone)[1]", _Velocrant.Scripts.ModeType.VavuvOdoz)]
    [InlineData("ModeTile(Clone)[3]", _Velocrant.Scripts.ModeType.ALLMode)]
    public void AClickPathPicksTheNthOfTheSameNamedTilesCountingFromZero(string tile, _Velocrant.Scripts.ModeType picked)
    {
        _stage.AttachScript($"90 click MainCanvas/SelectModePanel/Tiles/{tile}/PlayButton");
        Scenes.LoadScene(GameScenes.Start);

        EngineLoop.RunFrames(240);

        Assert.Equal(GameScenes.Game, Scenes.activeScene.buildIndex);
        Assert.Equal(picked, GameManager.Instance!.ModeType);
    }

    [Fact]
    public void EveryModeTilesButtonLiesInsideItsTile()
    {
        Scenes.LoadScene(GameScenes.Start);
        for (int i = 0; i < 300 && Scenes.activeScene.buildIndex != GameScenes.ModeSelection; i++) EngineLoop.RunFrames(1);
        EngineLoop.RunFrames(5);
        var tile = new Vector3[4];
        var button = new Vector3[4];
        GameItem[] tiles = EngineObject.FindObjectsOfType<GameItem>();
        Assert.NotEmpty(tiles);
        foreach (GameItem item in tiles)
        {
            ((RectTransform)item.transform).GetWorldCorners(tile);
            ((RectTransform)item.GameButton!.transform).GetWorldCorners(button);
            Assert.True(button[0].x >= tile[0].x && button[0].y >= tile[0].y && button[2].x <= tile[2].x && button[2].y <= tile[2].y,
                $"{item.name}'s button {button[0]}..{button[2]} leaves the tile {tile[0]}..{tile[2]}");
        }
    }

    [Fact]
    public void AnIndexPastTheLastTileIsLoggedLikeAMissingPathAndClicksNothingWhileAnAbsentClickIfShownIsQuiet()
    {
        _stage.AttachScript("60 click-if-shown AdOverlay/FullScreenAd/Close\n90 click MainCanvas/SelectModePanel/Tiles/ModeTile(Clone)[4]/PlayButton");
        Scenes.LoadScene(GameScenes.Start);

        EngineLoop.RunFrames(240);

        Assert.Equal(GameScenes.ModeSelection, Scenes.activeScene.buildIndex);
        Assert.Equal(["Error Input script: no UI element at \"MainCanvas/SelectModePanel/Tiles/ModeTile(Clone)[4]/PlayButton\""],
            _stage.Log.Where(l => l.StartsWith("Error", StringComparison.Ordinal)));
    }

    [Fact]
    public void ClicksOnConsecutiveFramesEachPressAndReleaseTheirOwnButton()
    {
        Pointer.EventSystem();
        Canvas canvas = UiBuilder.Canvas();
        int[] clicks = [0, 0];
        foreach ((string name, float x, int i) in new[] { ("Left", -200f, 0), ("Right", 200f, 1) })
        {
            RectTransform rect = UiBuilder.Rect(canvas, name, new Vector2(x, 0), new Vector2(120, 80));
            rect.gameObject.AddComponent<Image>();
            rect.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks[i]++);
        }
        _stage.AttachScript("5 click Canvas/Left\n6 click-if-shown Canvas/Right\n7 click Canvas/Left");

        EngineLoop.RunFrames(20);

        Assert.Equal([2, 1], clicks);
    }
}
