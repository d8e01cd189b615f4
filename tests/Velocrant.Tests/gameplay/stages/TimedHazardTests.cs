namespace Velocrant.Tests.Gameplay.Stages;

public sealed class TimedHazardTests : GameplayTest
{
    private const float Frame = 1f / 60f;

    /// <summary>Each object's state after every frame, one second being 60 frames.</summary>
    private static List<bool>[] Record(int frames, params GameObject[] objects)
    {
        List<bool>[] states = objects.Select(_ => new List<bool>()).ToArray();
        for (int f = 0; f < frames; f++)
        {
            EngineLoop.RunFrames(1, Frame);
            for (int i = 0; i < objects.Length; i++) states[i].Add(objects[i].activeSelf);
        }
        return states;
    }

    /// <summary>The frames at which the state changes, with the first frame's state.</summary>
    private static (bool First, List<int> Changes) Edges(List<bool> states)
    {
        var changes = new List<int>();
        for (int f = 1; f < states.Count; f++)
            if (states[f] != states[f - 1]) changes.Add(f);
        return (states[0], changes);
    }

    private static void AssertNear(int[] expected, List<int> actual)
    {
        Assert.Equal(expected.Length, actual.Count);
        for (int i = 0; i < expected.Length; i++) Assert.InRange(actual[i], expected[i] - 1, expected[i] + 1);
    }

    private static GameObject Obj(string name, GameObject? parent = null)
    {
        var o = new GameObject(name);
        if (parent != null) o.transform.SetParent(parent.transform, false);
        return o;
    }

    [Fact]
    public void The_electric_floor_is_live_at_once_then_safe_for_equal_halves_with_its_lights_and_effect()
    {
        FloorElectricController floor = Obj("Floor").AddComponent<FloorElectricController>();
        floor.Kill = Obj("Kill");
        floor.fx = Obj("Fx");
        floor.GreenLight = Obj("Green");
        floor.RedLight = Obj("Red");
        floor.KillTime = 2f;

        List<bool>[] s = Record(480, floor.Kill, floor.fx, floor.GreenLight, floor.RedLight);

        (bool live, List<int> changes) = Edges(s[0]);
        Assert.True(live);
        AssertNear([120, 240, 360], changes);
        for (int f = 0; f < 480; f++)
        {
            Assert.Equal(s[0][f], s[1][f]);
            Assert.Equal(s[0][f], s[3][f]);
            Assert.NotEqual(s[0][f], s[2][f]);
        }
    }

    [Fact]
    public void A_flamethrower_burns_four_seconds_of_every_ten()
    {
        FlamethrowerObstace thrower = Obj("Thrower").AddComponent<FlamethrowerObstace>();
        thrower.flamethrowerObstacle = Obj("Flame");

        (bool on, List<int> changes) = Edges(Record(1260, thrower.flamethrowerObstacle)[0]);

        Assert.True(on);
        AssertNear([240, 600, 840, 1200], changes);
    }

    [Fact]
    public void Blinking_kill_objects_start_one_second_apart_and_switch_every_time_delay()
    {
        Stage6Control stage = Obj("Stage6").AddComponent<Stage6Control>();
        GameObject[] kills = Enumerable.Range(0, 3).Select(i => Obj("Kill" + i)).ToArray();
        foreach (GameObject k in kills)
        {
            k.SetActive(false);
            stage.obstacleKills.Add(k.AddComponent<ObstacleKill>());
        }

        List<bool>[] s = Record(470, kills);

        for (int i = 0; i < 3; i++)
            AssertNear(new[] { i * 60, i * 60 + 120, i * 60 + 240, i * 60 + 360 }.Where(f => f is > 0 and < 470).ToArray(), Edges(s[i]).Changes);
        Assert.True(s[0][0]);
    }

    [Fact]
    public void Pillars_warn_a_second_burn_five_rest_eight_two_seconds_apart_and_one_without_effect_burns_on_time()
    {
        GameObject root = Obj("Pillars");
        root.SetActive(false);
        StagePillerFireController stage = root.AddComponent<StagePillerFireController>();
        var fires = new List<GameObject>();
        ParticleSystem? warning = null;
        for (int i = 0; i < 2; i++)
        {
            PillarFire pillar = Obj("Pillar" + i, stage.gameObject).AddComponent<PillarFire>();
            pillar._fire = Obj("Fire", pillar.gameObject);
            pillar._fire.SetActive(false);
            fires.Add(pillar._fire);
            if (i == 0)
            {
                warning = Obj("Warning", pillar.gameObject).AddComponent<ParticleSystem>();
                warning.gameObject.SetActive(false);
                pillar._particle = warning;
            }
            stage._pillarFireList.Add(pillar);
        }

        root.SetActive(true);
        List<bool>[] s = Record(1700, [.. fires, warning!.gameObject]);

        AssertNear([60, 360, 900, 1200], Edges(s[0]).Changes);
        AssertNear([180, 480, 1020, 1320], Edges(s[1]).Changes);
        (bool warned, List<int> effect) = Edges(s[2]);
        Assert.True(warned);
        AssertNear([360, 840, 1200, 1680], effect);
        Assert.Single(Log.Errors, e => e.Contains("Pillar1"));
    }

    [Fact]
    public void Axes_sweep_from_the_last_slot_each_shown_a_second_empty_slots_skipped_and_named_once()
    {
        AxitController controller = Obj("Axes").AddComponent<AxitController>();
        var axes = new List<GameObject>();
        foreach (int slot in new[] { 1, 5, 13 })
        {
            AxitObstacle obstacle = Obj("Axit" + slot, controller.gameObject).AddComponent<AxitObstacle>();
            obstacle._axit = Obj("Axe", obstacle.gameObject);
            obstacle._axit.SetActive(false);
            controller._axitObstacles[slot] = obstacle;
            axes.Add(obstacle._axit);
        }

        List<bool>[] s = Record(560, [.. axes]);

        // The wave: slot 13 at once, 5 after 0.25 s, 1 after 0.5 s; then 4 s pause after the last wait.
        int wave = 45 + 240;
        int[] start = [30, 15, 0];
        for (int i = 0; i < 3; i++)
        {
            int[] expected = new[] { start[i], start[i] + 60, start[i] + wave, start[i] + wave + 60 }.Where(f => f > 0).ToArray();
            AssertNear(expected, Edges(s[i]).Changes);
        }
        Assert.True(s[2][0]);
        string error = Assert.Single(Log.Errors);
        Assert.Contains("0, 2, 3, 4, 6, 7, 8, 9, 10, 11, 12", error);
    }
}
