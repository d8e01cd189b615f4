namespace Velocrant.Engine.Tests.Simulation;

public class QueryTests : EngineTest
{
    private const int Ground = 8;

    private readonly BoxCollider _floor;
    private readonly BoxCollider _zone;
    private readonly BoxCollider _crate;

    public QueryTests()
    {
        LayerMask.SetLayerName(Ground, "Ground");
        _floor = Scene.Floor();
        _floor.gameObject.layer = Ground;
        _zone = Scene.Box("zone", new Vector3(0f, 2f, 0f), new Vector3(2f, 1f, 2f), trigger: true);
        _crate = Scene.Box("crate", new Vector3(0f, 4f, 0f), new Vector3(1f, 1f, 1f));
    }

    public static TheoryData<int, QueryTriggerInteraction, bool, string?> DownwardRays => new()
    {
        { Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, true, "zone" },
        { Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, false, "floor" },
        { Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, true, "floor" },
        { Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide, false, "zone" },
        { 1 << Ground, QueryTriggerInteraction.Collide, true, "floor" },
        { ~(1 << Ground), QueryTriggerInteraction.Ignore, true, null },
    };

    [Theory]
    [MemberData(nameof(DownwardRays))]
    public void A_ray_hits_the_nearest_collider_its_mask_and_trigger_setting_allow(int mask, QueryTriggerInteraction interaction, bool hitTriggers, string? expected)
    {
        Physics.queriesHitTriggers = hitTriggers;

        bool hit = Physics.Raycast(new Vector3(0.2f, 3f, 0.1f), Vector3.down, out RaycastHit info, 10f, mask, interaction);

        Assert.Equal(expected is not null, hit);
        if (expected is null)
        {
            Assert.Equal(default, info);
            Assert.Null(info.collider);
            return;
        }
        Assert.Equal(expected, info.collider.name);
        float surface = expected == "zone" ? 2.5f : 0f;
        Assert.Equal(3f - surface, info.distance, 4);
        Assert.Equal(new Vector3(0.2f, surface, 0.1f), info.point);
        Assert.Equal(Vector3.up, info.normal);
        Assert.Same(info.collider.transform, info.transform);
    }

    [Fact]
    public void A_ray_from_inside_a_collider_passes_through_it_and_a_short_ray_misses()
    {
        Assert.True(Physics.Raycast(new Vector3(0f, 4f, 0f), Vector3.down, out RaycastHit inside, 10f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("floor", inside.collider.name);

        Assert.False(Physics.Raycast(new Vector3(0f, 10f, 0f), Vector3.down, 5f));
        Assert.False(Physics.Raycast(new Vector3(0f, 10f, 0f), Vector3.zero, 50f));
        Assert.True(Physics.Raycast(new Ray(new Vector3(0f, 10f, 0f), Vector3.down * 7f), 5.6f));
    }

    [Fact]
    public void RaycastAll_and_its_buffered_form_hit_each_collider_once()
    {
        var ray = new Ray(new Vector3(0.1f, 10f, 0.1f), Vector3.down);

        RaycastHit[] all = Physics.RaycastAll(ray, 20f, Physics.AllLayers, QueryTriggerInteraction.Collide);
        var buffer = new RaycastHit[2];
        int count = Physics.RaycastNonAlloc(ray, buffer, 20f, Physics.AllLayers, QueryTriggerInteraction.Collide);

        Assert.Equal(["crate", "floor", "zone"], all.Select(h => h.collider.name).Order());
        Assert.Equal(5.5f, all.Single(h => h.collider == _crate).distance, 4);
        Assert.Equal(2, count);
        Assert.Equal(2, buffer.Select(h => h.collider).Distinct().Count());
    }

    [Fact]
    public void A_linecast_stops_at_its_end_and_reports_the_first_hit()
    {
        Assert.False(Physics.Linecast(new Vector3(0f, 10f, 0f), new Vector3(0f, 5f, 0f)));
        Assert.True(Physics.Linecast(new Vector3(0f, 10f, 0f), new Vector3(0f, -5f, 0f), out RaycastHit hit, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Same(_crate, hit.collider);
        Assert.Equal(5.5f, hit.distance, 4);
    }

    [Fact]
    public void Sphere_and_capsule_casts_stop_where_the_shape_touches()
    {
        Assert.True(Physics.SphereCast(new Vector3(0.9f, 10f, 0f), 0.5f, Vector3.down, out RaycastHit sphere, 20f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Same(_crate, sphere.collider);
        Assert.Equal(10f - 4.5f - 0.5f + (0.5f - MathF.Sqrt(0.5f * 0.5f - 0.4f * 0.4f)), sphere.distance, 3);
        Assert.Equal(4.5f, sphere.point.y, 3);

        Assert.True(Physics.CapsuleCast(new Vector3(5f, 3f, 0f), new Vector3(5f, 5f, 0f), 0.5f, Vector3.down, out RaycastHit capsule, 20f));
        Assert.Same(_floor, capsule.collider);
        Assert.Equal(2.5f, capsule.distance, 3);
        Assert.True(capsule.normal == Vector3.up, $"normal {capsule.normal}");

        // Starting in contact with the crate, the cast ignores it.
        Assert.True(Physics.SphereCast(new Ray(new Vector3(0f, 4f, 0f), Vector3.down), 0.3f, out RaycastHit start, 20f, 1 << Ground));
        Assert.Same(_floor, start.collider);
        Assert.False(Physics.SphereCast(new Ray(new Vector3(10f, 10f, 0f), Vector3.up), 0.5f, 20f));
    }

    [Fact]
    public void A_sphere_cast_from_inside_a_ball_skips_the_ball_and_finds_the_ground_under_it()
    {
        var ball = new GameObject("ball") { transform = { position = new Vector3(8f, 0.5f, 0f) } };
        SphereCollider own = ball.AddComponent<SphereCollider>();
        own.radius = 0.5f;
        ball.AddComponent<Rigidbody>();

        Assert.True(Physics.SphereCast(ball.transform.position, 0.45f, Vector3.down, out RaycastHit hit, 0.6f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Same(_floor, hit.collider);
        Assert.Equal(0.05f, hit.distance, 3);
        Assert.True(hit.normal == Vector3.up, $"normal {hit.normal}");
    }

    [Fact]
    public void Overlaps_find_each_collider_in_the_shape_once_honouring_mask_and_triggers()
    {
        Collider[] near = Physics.OverlapSphere(new Vector3(0f, 2.9f, 0f), 1.2f);
        Assert.Equal(["crate", "zone"], near.Select(c => c.name).Order());

        Physics.queriesHitTriggers = false;
        Assert.Equal([_crate], Physics.OverlapSphere(new Vector3(0f, 2.9f, 0f), 1.2f));
        Assert.Equal([_floor], Physics.OverlapSphere(new Vector3(0f, 0.2f, 0f), 0.5f, LayerMask.GetMask("Ground")));

        var buffer = new Collider[1];
        Assert.Equal(1, Physics.OverlapBoxNonAlloc(new Vector3(0f, 4f, 0f), new Vector3(3f, 3f, 3f), buffer, Quaternion.identity, Physics.AllLayers, QueryTriggerInteraction.Collide));
        Assert.Equal(3, Physics.OverlapBox(new Vector3(0f, 4f, 0f), new Vector3(3f, 4.1f, 3f), default, Physics.AllLayers, QueryTriggerInteraction.Collide).Length);
        Assert.Equal(2, Physics.OverlapCapsuleNonAlloc(new Vector3(0f, 0f, 0f), new Vector3(0f, 4f, 0f), 0.2f, new Collider[4], Physics.AllLayers, QueryTriggerInteraction.Ignore));
    }

    [Fact]
    public void Checks_answer_whether_anything_overlaps()
    {
        Assert.True(Physics.CheckBox(new Vector3(0f, 4.6f, 0f), new Vector3(0.2f, 0.2f, 0.2f)));
        Assert.False(Physics.CheckBox(new Vector3(0f, 4.8f, 0f), new Vector3(0.2f, 0.2f, 0.2f)));
        // A box turned by 45 degrees reaches the crate with its corner.
        Assert.True(Physics.CheckBox(new Vector3(0f, 4.85f, 0f), new Vector3(0.3f, 0.3f, 0.3f), Quaternion.Euler(45f, 0f, 0f)));
        Assert.True(Physics.CheckSphere(new Vector3(0f, 2f, 0f), 0.1f, Physics.AllLayers, QueryTriggerInteraction.Collide));
        Assert.False(Physics.CheckSphere(new Vector3(0f, 2f, 0f), 0.1f, Physics.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.True(Physics.CheckCapsule(new Vector3(-3f, 0.3f, 0f), new Vector3(3f, 0.3f, 0f), 0.4f));
    }

    [Fact]
    public void Queries_see_colliders_where_their_transforms_are_now()
    {
        _crate.transform.position = new Vector3(6f, 4f, 0f);

        Assert.True(Physics.Raycast(new Vector3(6f, 10f, 0f), Vector3.down, out RaycastHit hit));
        Assert.Same(_crate, hit.collider);
        _crate.gameObject.SetActive(false);
        Assert.False(Physics.CheckSphere(new Vector3(6f, 4f, 0f), 0.2f));
    }

    [Fact]
    public void A_collider_casts_rays_against_itself_alone()
    {
        var down = new Ray(new Vector3(0.3f, 10f, 0f), Vector3.down);

        Assert.True(_floor.Raycast(down, out RaycastHit hit, 100f));
        Assert.Same(_floor, hit.collider);
        Assert.Equal(10f, hit.distance, 4);
        Assert.False(_floor.Raycast(down, out _, 5f));
        _floor.enabled = false;
        Assert.False(_floor.Raycast(down, out _, 100f));
    }
}
