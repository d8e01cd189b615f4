using Quorvanta;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Anim;

public class SimpleSpawnerTests : DataTest
{
    private readonly List<string> _heard = [];
    private readonly SimpleSpawner _spawner;
    private int _made;

    public SimpleSpawnerTests()
    {
        GameObject template = GameObject.CreateTemplate("coin", go => go.transform.localScale = new Vector3(2f, 2f, 2f));
        var host = new GameObject("spawner");
        host.SetActive(false);
        _spawner = host.AddComponent<SimpleSpawner>();
        _spawner.prefab = template;
        _spawner.events.onSpawned.AddListener(o =>
        {
            if (o) o!.name = $"#{++_made}";
            _heard.Add($"spawned {Name(o)}");
        });
        _spawner.events.onDespawned.AddListener(o => _heard.Add($"despawned {Name(o)}"));
        host.SetActive(true);
    }

    private static string Name(EngineObject? o) => o ? o!.name : "nothing";

    private IEnumerable<string> Held => _spawner.Spawneds.Select(Name);

    [Fact]
    public void Asking_for_fewer_keeps_the_oldest_and_releases_the_newest_first()
    {
        _spawner.Spawn(3);
        _spawner.Spawn(1);
        Assert.Equal(["#1"], Held);
        Assert.Equal(["spawned #1", "spawned #2", "spawned #3", "despawned #3", "despawned #2"], _heard);
    }

    [Fact]
    public void Asking_twice_for_two_makes_two_unless_despawning_before_each_spawn()
    {
        _spawner.Spawn(2);
        _spawner.Spawn(2);
        Assert.Equal(["#1", "#2"], Held);
        _spawner.config.despawnBeforeSpawn = true;
        _spawner.Spawn(2);
        Assert.Equal(["#3", "#4"], Held);
        Assert.Equal(["despawned #1", "despawned #2", "spawned #3", "spawned #4"], _heard.Skip(2));
    }

    [Fact]
    public void A_negative_count_releases_every_copy()
    {
        _spawner.Spawn(2);
        _spawner.Spawn(-1);
        Assert.Empty(Held);
        Assert.Equal(2, _heard.Count(h => h.StartsWith("despawned", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_template_nothing_is_made_but_despawning_before_spawn_still_releases_all()
    {
        _spawner.Spawn(2);
        _spawner.SetPrefab(null);
        _spawner.Spawn(3);
        Assert.Equal(2, _spawner.Spawneds.Count);
        _spawner.config.despawnBeforeSpawn = true;
        _spawner.Spawn(3);
        Assert.Empty(Held);
        Assert.Empty(_spawner.SpawnMore(2));
    }

    [Fact]
    public void Despawn_releases_a_copy_the_spawner_did_not_hold_and_copies_are_reset_under_the_root()
    {
        _spawner.Spawn(1);
        var stranger = new GameObject("stranger");
        _spawner.Despawn(stranger);
        Assert.Contains("despawned stranger", _heard);
        Transform copy = ((GameObject)_spawner.Spawneds[0]!).transform;
        Assert.Same(_spawner.SpawnRoot, copy.parent);
        Assert.Equal(Vector3.one, copy.localScale);
        EngineLoop.RunFrames(1);
        Assert.False(stranger);
    }

    [Fact]
    public void A_pooled_copy_comes_back_at_the_next_spawn_and_without_pooling_a_released_copy_is_destroyed()
    {
        _spawner.Spawn(1);
        EngineObject first = _spawner.Spawneds[0]!;
        _spawner.Spawn(0);
        _spawner.Spawn(1);
        Assert.Same(first, _spawner.Spawneds[0]);

        _spawner.config.usePooling = false;
        _spawner.Spawn(2);
        EngineObject unpooled = _spawner.Spawneds[1]!;
        _spawner.Spawn(1);
        EngineLoop.RunFrames(1);
        Assert.False(unpooled);
    }

    [Fact]
    public void Spawn_more_makes_copies_only_as_its_sequence_is_walked()
    {
        IEnumerable<EngineObject?> more = _spawner.SpawnMore(3);
        Assert.Empty(Held);
        Assert.Equal(3, more.Count());
        Assert.Equal(3, more.Count());
        Assert.Equal(6, _spawner.Spawneds.Count);
    }

    [Fact]
    public void Despawning_on_disable_releases_all_and_warns_when_the_copies_sit_under_the_spawner_itself()
    {
        _spawner.Spawn(2);
        _spawner.config.despawnOnDisable = true;
        _spawner.enabled = false;
        Assert.Empty(Held);
        Assert.Single(Errors);

        var root = new GameObject("root");
        root.transform.SetParent(_spawner.transform, false);
        _spawner.customSpawnRoot = root.transform;
        _spawner.enabled = true;
        _spawner.Spawn(1);
        _spawner.enabled = false;
        Assert.Single(Errors);
    }
}
