namespace Velocrant.Engine.Tests.Simulation;

public class ColliderRaycastMissTests : EngineTest
{
    [Fact]
    public void A_ray_that_misses_the_collider_is_no_hit_even_without_a_distance_limit()
    {
        BoxCollider box = Scene.Box("box", new Vector3(0f, 0f, 5f), Vector3.one);

        Assert.False(box.Raycast(new Ray(Vector3.zero, Vector3.up), out RaycastHit hit, float.PositiveInfinity));
        Assert.Null(hit.collider);
        Assert.True(box.Raycast(new Ray(Vector3.zero, Vector3.forward), out hit, float.PositiveInfinity));
        Assert.Equal(4.5f, hit.distance, 1e-4f);
    }
}
