using _Velocrant.Scripts;

namespace Velocrant.Content.Tests;

/// <summary>
/// The VavuvOdoz stage played from its tile on fresh prefs, a frame a physics step: the red-light game started by its
/// zone with the HUD's lights, the doll's head and its sounds; a shot at a player who walks on red; leaving on red
/// and coming back; the rope's knock; the glass bridge made whole by its pit and by its zone.
/// </summary>
public sealed class VavuvOdozRoadTests : IDisposable
{
    private const int PerSecond = 60;
    private const string Opacity = "_WaterOpacity";

    private readonly SpeedRunStage _stage = new();
    private readonly List<(int Frame, SoundName Sound)> _heard = [];
    private int _frame;

    public void Dispose()
    {
        SimulatedInput.Clear();
        _stage.Dispose();
    }

    [Fact]
    public void Entering_the_field_shows_green_with_the_panel_then_red_at_5_s_and_green_at_7_s_each_with_its_sound()
    {
        RedlightGreenLightController game = EnterTheField();
        GameObject panel = _stage.Find("Minigames").gameObject;
        Assert.True(panel.activeSelf);
        Assert.Same(panel, game.UIRedGreen);
        Assert.Equal(LightColorState.Green, game.currentColor);
        Assert.True(game.GreenLight!.activeSelf && !game.RedLight!.activeSelf, "the green light shows");

        Step(PerSecond);
        Vector3 head = game.HeadBaby!.transform.localEulerAngles;
        Assert.Equal(180f, head.y, 0.5f);
        Assert.Equal(0f, head.x, 0.5f);

        int red = StepUntil(() => game.currentColor == LightColorState.Red, 6 * PerSecond);
        int green = StepUntil(() => game.currentColor == LightColorState.Green, 3 * PerSecond);
        Assert.InRange(red, 5 * PerSecond - 1, 5 * PerSecond + 1);
        Assert.InRange(green, 7 * PerSecond - 1, 7 * PerSecond + 1);
        Assert.Contains((red, SoundName.SfxRedLight), _heard);
        Assert.Contains((green, SoundName.sfxGreenLight), _heard);
        Assert.True(panel.activeSelf && game.GreenLight!.activeSelf && !game.RedLight!.activeSelf);
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void Walking_on_red_fires_one_bullet_with_one_shot_sound_and_the_player_dies_as_it_lands_the_panel_hiding_a_second_later()
    {
        RedlightGreenLightController game = EnterTheField();
        StepUntil(() => game.currentColor == LightColorState.Red, 6 * PerSecond);

        SimulatedInput.SetKey(KeyCode.W, true);
        HashSet<Transform> bullets = [];
        int landed = StepUntil(() =>
        {
            bullets.UnionWith(FlyingBullets());
            return bullets.Count > 0 && FlyingBullets().Count == 0;
        }, 2 * PerSecond);
        SimulatedInput.SetKey(KeyCode.W, false);

        Assert.Single(bullets);
        Assert.Single(_heard, h => h.Sound == SoundName.SfxGunShot);
        // The death's own routine runs on the next frame; a trap would wait half a second.
        int died = StepUntil(() => _stage.Player.Died.IsDead, 2);
        Assert.Equal(landed + 1, died);
        GameObject panel = _stage.Find("Minigames").gameObject;
        int hidden = StepUntil(() => !panel.activeSelf, 2 * PerSecond);
        Assert.InRange(hidden - landed, PerSecond - 1, PerSecond + 1);
        Assert.False(game.isStart);
        Assert.Single(_heard, h => h.Sound == SoundName.SfxGunShot);
    }

    [Fact]
    public void Leaving_the_field_on_red_stops_the_game_at_once_and_coming_back_starts_green_with_the_full_5_s()
    {
        RedlightGreenLightController game = EnterTheField();
        StepUntil(() => game.currentColor == LightColorState.Red, 6 * PerSecond);
        GameObject panel = _stage.Find("Minigames").gameObject;

        _stage.Walk(new Vector3(0, 0, -2f));
        Assert.False(game.isStart);
        Assert.False(panel.activeSelf);
        Assert.Equal(LightColorState.Red, game.currentColor);

        _stage.Walk(new Vector3(0, 0, 2f));
        Assert.True(game.isStart);
        Assert.True(panel.activeSelf);
        Assert.Equal(LightColorState.Green, game.currentColor);
        Assert.InRange(game.timeCurrent, 5f - 2.5f / PerSecond, 5f);
        Assert.False(_stage.Player.Died.IsDead);
    }

    [Fact]
    public void The_rope_comes_round_within_its_turn_and_knocks_a_player_standing_under_its_pivot()
    {
        StartTheStage();
        Transform pivot = _stage.Find("RopePivot");
        _stage.Controller.UpdatePlayerPosition(new Vector3(0, 0.05f, pivot.position.z), Vector3.zero);
        PlayerMoveView move = _stage.View.GetComponent<PlayerMoveView>()!;

        StepUntil(move.IsKnockedBack, 4 * PerSecond + 2);

        Assert.Same(AudioManager.Instance!.sfx_musics[MusicType.VavuvOdozJumpRope], AudioManager.Instance.musicSource!.clip);
        Assert.False(_stage.Player.Died.IsDead);
    }

    [Fact]
    public void A_player_standing_on_the_electric_plate_dies_when_it_goes_live()
    {
        StartTheStage();
        GameObject plate = _stage.Find("ElectricPlate").gameObject;
        StepUntil(() => !plate.activeSelf, 3 * PerSecond);
        _stage.Controller.UpdatePlayerPosition(new Vector3(0, 0.05f, plate.transform.position.z), Vector3.zero);

        int live = StepUntil(() => plate.activeSelf, 3 * PerSecond);
        // A trap waits half a second before the death.
        int died = StepUntil(() => _stage.Player.Died.IsDead, PerSecond);

        Assert.InRange(died - live, PerSecond / 2 - 2, PerSecond / 2 + 3);
    }

    [Fact]
    public void The_pit_under_the_bridge_and_the_bridge_zone_each_make_every_tile_solid_at_once()
    {
        StartTheStage();
        GlassTile[] tiles = _stage.Find("GlassZone").GetComponent<GlassJumpStageController>()!.glassTiles;
        Assert.Equal(4, tiles.Length);
        float solid = tiles[0].tileMaterial!.GetFloat(Opacity);
        Assert.Equal(1f, solid);

        CrossTiles(tiles);
        StepUntil(() => !tiles[0].gameObject.activeSelf, 3 * PerSecond);
        _stage.Walk(new Vector3(0, 0, -10.5f));
        _stage.Walk(new Vector3(0, 0, 1.5f));
        AssertWhole(tiles, solid);
        // The fades already running end on their own clocks first.
        Step(2 * PerSecond);

        CrossTiles(tiles);
        StepUntil(() => !tiles[0].gameObject.activeSelf, 3 * PerSecond);
        _stage.Controller.UpdatePlayerPosition(_stage.Find("GlassPit").position + new Vector3(4, -0.25f, 0), Vector3.zero);
        StepUntil(() => !tiles[1].isFading, 3);
        AssertWhole(tiles, solid);
    }

    /// <summary>
    /// Every tile is back and none is fading; a fade still running goes on from its own clock, so only the tile that
    /// had gone shows its full opacity at once.
    /// </summary>
    private static void AssertWhole(GlassTile[] tiles, float solid)
    {
        Assert.All(tiles, t => Assert.True(t.gameObject.activeSelf && !t.isFading, $"{t.name} is back: {t.gameObject.activeSelf} {t.isFading}"));
        Assert.Equal(solid, tiles[0].tileMaterial!.GetFloat(Opacity));
    }

    private static void Frame() => EngineLoop.RunFrames(1, 1f / PerSecond);

    private void StartTheStage()
    {
        _stage.Start(ModeType.VavuvOdoz);
        Assert.Equal("VavuvOdozStage(Clone)", _stage.Locator.transform.root.name);
        Tutorialpanel tutorial = _stage.Locator.popupManager!.tutorialPanel!;
        if (tutorial.IsVisible()) tutorial.btnOK!.onClick.Invoke();
        Step(PerSecond);
    }

    /// <summary>Puts the player just inside the field and steps to the frame the game starts, from which frames are counted.</summary>
    private RedlightGreenLightController EnterTheField()
    {
        StartTheStage();
        RedlightGreenLightController game = _stage.Find("Doll").GetComponent<RedlightGreenLightController>()!;
        Assert.False(_stage.Find("Minigames").gameObject.activeSelf, "the panel is hidden until the zone starts");
        _stage.Controller.UpdatePlayerPosition(new Vector3(0, 0.05f, 15f), Vector3.zero);
        StepUntil(() => game.isStart, 5);
        _frame = 0;
        _heard.Clear();
        return game;
    }

    /// <summary>From the near deck, walks onto each of the first three tiles in turn, a quarter second on each, and sees them fade.</summary>
    private void CrossTiles(GlassTile[] tiles)
    {
        _stage.Controller.UpdatePlayerPosition(_stage.Find("GlassDeckNear").position + new Vector3(0, 0.8f, 0), Vector3.zero);
        Step(2);
        float from = _stage.View.transform.position.z;
        foreach (GlassTile tile in tiles.Take(3))
        {
            _stage.Walk(new Vector3(0, 0, tile.transform.position.z - from));
            from = tile.transform.position.z;
            Step(15);
        }
        Assert.All(tiles.Take(3), t => Assert.True(t.isFading && t.tileMaterial!.GetFloat(Opacity) < 1f, t.name + " fades"));
    }

    private static List<Transform> FlyingBullets() =>
        [.. EngineObject.FindObjectsOfType<Transform>().Where(t => t.name.StartsWith("Bullet", StringComparison.Ordinal) && SpawnPools.IsSpawned(t))];

    /// <summary>Steps until <paramref name="done"/> holds and gives the frame it held on, counted from the field's entry.</summary>
    private int StepUntil(Func<bool> done, int most)
    {
        for (int i = 0; i < most; i++)
        {
            Step(1);
            if (done()) return _frame;
        }
        Assert.Fail($"not done after {most} frames");
        return -1;
    }

    /// <summary>Frames of a physics step each, noting the effects that start on each.</summary>
    private void Step(int frames)
    {
        AudioManager audio = AudioManager.Instance!;
        for (int i = 0; i < frames; i++)
        {
            List<AudioClip> before = [.. audio.sfxSource!.oneShotClips];
            Frame();
            _frame++;
            foreach ((SoundName sound, AudioClip clip) in audio.sfx_sounds)
            {
                if (audio.sfxSource.oneShotClips.Count(c => c == clip) > before.Count(c => c == clip)) _heard.Add((_frame, sound));
            }
        }
    }
}
