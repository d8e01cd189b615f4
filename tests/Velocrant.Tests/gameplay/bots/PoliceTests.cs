namespace Velocrant.Tests.Gameplay.Bots;

/// <summary>A police zone on a small floor: two officers at their posts beside it and the stage's player walking in and out.</summary>
public sealed class PoliceTests : GameplayTest
{
    private static readonly Vector3 Inside = new(0, 0, 12);
    private static readonly Vector3 Outside = new(0, 0, -6);

    private readonly BotArena _arena;
    private readonly PlayerView _player;
    private readonly List<bool> _deaths = [];

    public PoliceTests()
    {
        NewGameManager(_Velocrant.Scripts.ModeType.VavuvOdoz);
        _arena = new BotArena();
        PlayerController controller = new StageFixture(withCheckpoints: false).Build().Data.PlayerController!;
        EngineLoop.RunFrames(30, BotArena.Frame);
        _player = controller.Player.View!;
        // The fixture's body would fall out of every trigger under gravity; a player's body is carried by its root.
        _player.GetComponentInChildren<Rigidbody>()!.isKinematic = true;
        controller.Player.Died.OnHandlerDied += delay => _deaths.Add(delay);
        MovePlayer(Outside);
    }

    private Police Officer(string name, Vector3 post, bool withMovement = true)
    {
        var officer = new GameObject(name);
        officer.transform.position = post;
        NavAgent agent = officer.AddComponent<NavAgent>();
        agent.speed = 6f;
        agent.stoppingDistance = 0.3f;
        if (withMovement) officer.AddComponent<BotMovement>();
        Police police = officer.AddComponent<Police>();
        police._returnPoint = _arena.Point(name + "Post", post);
        return police;
    }

    private T Zone<T>(Police[] officers, int posts) where T : PlanePolice
    {
        var host = new GameObject("PoliceZone");
        host.SetActive(false);
        host.transform.position = new Vector3(0, 2, 12);
        BoxCollider volume = host.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(16, 4, 10);
        T zone = host.AddComponent<T>();
        zone._currentStageIndex = -1;
        zone.policeList = [.. officers];
        for (int i = 0; i < posts; i++) zone.ReturnPoint.Add(_arena.Point("ZonePost" + i, new Vector3(i, 0, 20)));
        host.SetActive(true);
        return zone;
    }

    private (Police, Police, PlanePolice) Squad()
    {
        Police left = Officer("Officer0", new Vector3(-6, 0, 15)), right = Officer("Officer1", new Vector3(6, 0, 15));
        EngineLoop.RunFrames(2, BotArena.Frame);
        return (left, right, Zone<PlanePolice>([left, right], 2));
    }

    private void MovePlayer(Vector3 at)
    {
        _player.transform.position = at;
        EngineLoop.RunFrames(2, BotArena.Frame);
    }

    [Fact]
    public void A_player_entering_the_zone_is_chased_and_killed_and_the_squad_walks_back_to_its_posts()
    {
        (Police left, Police right, PlanePolice zone) = Squad();
        MovePlayer(Inside);

        Assert.Equal([BotState.Chasing, BotState.Chasing], new[] { left.CurrentState, right.CurrentState });
        Assert.Contains("Bot Officer0: State changed from Idle to Chasing", Log.Messages);
        Assert.Contains("Bot Officer1: State changed from Idle to Chasing", Log.Messages);
        Assert.Same(_player.transform, Assert.Single(zone.players));

        BotArena.FramesUntil(() => _deaths.Count > 0, 600);
        Assert.Equal([false], _deaths);
        Assert.Empty(zone.players);
        Assert.All(new[] { left, right }, p => Assert.Equal(BotState.Returning, p.CurrentState));
        BotArena.FramesUntil(() => left.CurrentState == BotState.Idle && right.CurrentState == BotState.Idle, 600);
        Assert.True(Vector3.Distance(left.transform.position, left._returnPoint!.position) < 0.5f);
        Assert.True(Vector3.Distance(right.transform.position, right._returnPoint!.position) < 0.5f);
        Assert.Single(_deaths);
    }

    [Fact]
    public void Leaving_sends_the_squad_back_and_entering_again_sends_it_chasing()
    {
        (Police left, Police right, _) = Squad();
        MovePlayer(Inside);
        EngineLoop.RunFrames(45, BotArena.Frame);
        MovePlayer(Outside);
        Assert.All(new[] { left, right }, p => Assert.Equal(BotState.Returning, p.CurrentState));
        BotArena.FramesUntil(() => left.CurrentState == BotState.Idle && right.CurrentState == BotState.Idle, 600);

        MovePlayer(Inside);
        Assert.All(new[] { left, right }, p => Assert.Equal(BotState.Chasing, p.CurrentState));
        Assert.Empty(_deaths);
    }

    [Fact]
    public void An_officer_at_a_shielded_player_stays_on_the_attack_and_kills_when_the_shield_ends()
    {
        (Police left, _, _) = Squad();
        _player.Data.Shied.IsShied = true;
        MovePlayer(Inside);
        BotArena.FramesUntil(() => left.CurrentState == BotState.Attacking, 600);
        EngineLoop.RunFrames(60, BotArena.Frame);
        Assert.Empty(_deaths);
        Assert.Equal(BotState.Attacking, left.CurrentState);

        _player.Data.Shied.IsShied = false;
        EngineLoop.RunFrames(1, BotArena.Frame);
        Assert.Equal([false], _deaths);
    }

    [Fact]
    public void More_posts_than_officers_initialise_the_officers_there_are_with_one_error_naming_the_zone()
    {
        Police only = Officer("Officer0", new Vector3(-6, 0, 15));
        EngineLoop.RunFrames(2, BotArena.Frame);
        int before = Log.Errors.Count;
        PlanePolice zone = Zone<PlanePolice>([only], 3);

        string error = Assert.Single(Log.Errors.Skip(before));
        Assert.Contains("PoliceZone", error);
        Assert.Same(zone, only._planePolice);
        MovePlayer(Inside);
        Assert.Equal(BotState.Chasing, only.CurrentState);
    }

    [Fact]
    public void An_officer_without_movement_logs_it_and_stands_still()
    {
        Police lost = Officer("Lost", new Vector3(-6, 0, 15), withMovement: false);
        EngineLoop.RunFrames(2, BotArena.Frame);
        Zone<PlanePolice>([lost], 1);
        MovePlayer(Inside);
        EngineLoop.RunFrames(60, BotArena.Frame);

        Assert.Contains("Bot Lost: Missing BotMovement component!", Log.Errors);
        Assert.Equal(new Vector3(-6, 0, 15), lost.transform.position);
        Assert.Empty(_deaths);
    }

    [Fact]
    public void The_finale_fires_its_guns_two_seconds_on_three_off_and_lights_one_laser_at_a_time_for_two_seconds()
    {
        Police officer = Officer("Officer0", new Vector3(-6, 0, 15));
        EngineLoop.RunFrames(2, BotArena.Frame);
        var host = new GameObject("Finale");
        host.SetActive(false);
        GunSuperPolice[] guns = [.. Enumerable.Range(0, 3).Select(i => Gun(host, i))];
        ObstacleKill[] lasers = [.. Enumerable.Range(0, 4).Select(i => StageFixture.Child(host, "Laser" + i).AddComponent<ObstacleKill>())];
        host.SetActive(true);
        Stage8SuperPolice finale = Zone<Stage8SuperPolice>([officer], 1);
        finale.guns = [.. guns];
        finale.obstacles = [.. lasers];

        var firstShot = new int[guns.Length];
        var shots = guns.Select(_ => new List<bool>()).ToArray();
        var lit = new List<int>();
        for (int frame = 1; frame <= 60 * 12; frame++)
        {
            EngineLoop.RunFrames(1, BotArena.Frame);
            for (int g = 0; g < guns.Length; g++)
            {
                bool on = guns[g].fire!.activeSelf;
                if (on && firstShot[g] == 0) firstShot[g] = frame;
                if (firstShot[g] > 0) shots[g].Add(on);
            }
            int shown = lasers.Count(l => l.gameObject.activeSelf);
            Assert.Equal(1, shown);
            lit.Add(Array.FindIndex(lasers, l => l.gameObject.activeSelf));
        }
        Assert.All(firstShot, f => Assert.InRange(f, 1, 60 * 3 + 1));
        Assert.InRange(firstShot[0], 1, 61);
        foreach (List<bool> gun in shots)
        {
            List<(bool On, int Length)> cycle = Runs(gun);
            Assert.Equal([true, false, true], cycle.Take(3).Select(r => r.On));
            Assert.InRange(cycle[0].Length, 119, 121);
            Assert.InRange(cycle[1].Length, 179, 181);
        }
        // The first barrier lights as the zone starts; each then stays 2 s, in list order, round and round.
        List<(int Laser, int Length)> barriers = Runs(lit);
        Assert.Equal(Enumerable.Range(0, barriers.Count).Select(i => i % 4), barriers.Select(r => r.Laser));
        Assert.All(barriers.Skip(1).SkipLast(1), r => Assert.InRange(r.Length, 119, 121));
    }

    private static GunSuperPolice Gun(GameObject host, int index)
    {
        GunSuperPolice gun = StageFixture.Child(host, "Gun" + index).AddComponent<GunSuperPolice>();
        gun.fire = StageFixture.Child(gun.gameObject, "Fire");
        gun.fire.SetActive(false);
        return gun;
    }

    private static List<(T Value, int Length)> Runs<T>(List<T> values)
    {
        var runs = new List<(T, int)>();
        foreach (T value in values)
        {
            if (runs.Count > 0 && EqualityComparer<T>.Default.Equals(runs[^1].Item1, value)) runs[^1] = (value, runs[^1].Item2 + 1);
            else runs.Add((value, 1));
        }
        return runs;
    }
}
