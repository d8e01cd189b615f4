using Quorvanta.Pool;

namespace Velocrant.Tests.Core;

public class ParticlePoolElementTests
{
    private readonly PoolManager _manager;

    public ParticlePoolElementTests()
    {
        EngineLoop.Reset();
        _manager = new GameObject("pools").AddComponent<PoolManager>();
        GameObject template = GameObject.CreateTemplate("Shards", root =>
        {
            var element = root.AddComponent<TouchGlassPoolElement>();
            var left = new GameObject("left").AddComponent<ParticleSystem>();
            var right = new GameObject("right").AddComponent<ParticleSystem>();
            left.transform.SetParent(root.transform);
            right.transform.SetParent(root.transform);
            element.particle = [left, right];
        });
        _manager.AddPrefab(template.GetComponent<TouchGlassPoolElement>()!);
    }

    [Fact]
    public void Glass_plays_its_own_systems_in_the_glass_colour_facing_up_and_stops_them_on_release()
    {
        TouchGlassPoolElement glass = _manager.SpawnAndPlay<TouchGlassPoolElement>()!;
        glass.Play(new GlassConfig(Color.cyan), null);

        Assert.All(glass.particle, system =>
        {
            Assert.True(system.transform.IsChildOf(glass.transform));
            Assert.True(system.isPlaying);
            Assert.Equal(Color.cyan, system.main.startColor);
        });
        Assert.Equal(new Vector3(270f, 0f, 0f), glass.transform.localEulerAngles);

        glass.Release();
        Assert.All(glass.particle, system => Assert.False(system.isPlaying));
        Assert.False(glass.gameObject.activeSelf);
    }
}
