namespace Velocrant.Engine.Tests.Core;

public sealed class SpawnPoolsTests : EngineTest
{
    [Fact]
    public void A_despawned_copy_is_parked_inactive_and_handed_out_again_in_place()
    {
        GameObject template = GameObject.CreateTemplate("Coin");
        var parent = new GameObject("Parent").transform;
        parent.position = new Vector3(10, 0, 0);

        Transform first = SpawnPools.Spawn(template.transform, new Vector3(1, 2, 3), Quaternion.identity, parent);
        Assert.True(first.gameObject.activeInHierarchy);
        Assert.Same(parent, first.parent);
        Assert.Equal(new Vector3(1, 2, 3), first.position);

        Assert.True(SpawnPools.Despawn(first));
        Assert.False(first.gameObject.activeInHierarchy);
        Assert.False(SpawnPools.IsSpawned(first));
        Assert.Equal(1, SpawnPools.ParkedCount(template.transform));

        Quaternion turn = Quaternion.Euler(0, 90, 0);
        Transform again = SpawnPools.Spawn(template.transform, new Vector3(4, 5, 6), turn, null);
        Assert.Same(first, again);
        Assert.True(again.gameObject.activeInHierarchy);
        Assert.Null(again.parent);
        Assert.Equal(new Vector3(4, 5, 6), again.position);
        Assert.Equal(90f, again.eulerAngles.y, 3);
        Assert.Equal(0, SpawnPools.ParkedCount(template.transform));
    }

    [Fact]
    public void Copies_destroyed_elsewhere_are_dropped_and_a_new_one_is_made()
    {
        GameObject template = GameObject.CreateTemplate("Coin");
        Transform copy = SpawnPools.Spawn(template.transform, Vector3.zero, Quaternion.identity);
        SpawnPools.Despawn(copy);
        EngineObject.DestroyImmediate(copy.gameObject);

        Transform next = SpawnPools.Spawn(template.transform, Vector3.zero, Quaternion.identity);

        Assert.NotSame(copy, next);
        Assert.True(next);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Only_spawned_copies_can_be_despawned_and_only_once()
    {
        GameObject template = GameObject.CreateTemplate("Coin");
        var plain = new GameObject("Plain");
        Transform copy = SpawnPools.Spawn(template.transform, Vector3.zero, Quaternion.identity);
        SpawnPools.Despawn(copy);

        Assert.False(SpawnPools.Despawn(plain.transform));
        Assert.False(SpawnPools.Despawn(copy));
        Assert.True(plain.activeSelf);
        Assert.Equal(1, SpawnPools.ParkedCount(template.transform));
        Assert.Equal(2, Errors.Count);
    }
}
