namespace Velocrant.Engine.Tests.Simulation;

public class ColliderTests : EngineTest
{
    [Fact]
    public void Bounds_follow_the_transform_and_are_zero_while_disabled()
    {
        BoxCollider box = Scene.Box("box", new Vector3(1f, 2f, 3f), new Vector3(2f, 1f, 1f), Quaternion.Euler(0f, 90f, 0f));
        box.center = new Vector3(0f, 1f, 0f);
        box.transform.localScale = new Vector3(1f, 2f, 1f);

        Assert.Equal(new Vector3(1f, 4f, 3f), box.bounds.center);
        Assert.True(box.bounds.extents == new Vector3(0.5f, 1f, 1f), $"extents {box.bounds.extents}");

        box.enabled = false;
        Assert.Equal(default, box.bounds);
        Assert.Null(box.attachedRigidbody);
    }

    public static TheoryData<string, Vector3, Vector3> ClosestPoints => new()
    {
        { "box", new Vector3(3f, 0.2f, 0f), new Vector3(1f, 0.2f, 0f) },
        { "box", new Vector3(0.5f, 0.5f, 0.5f), new Vector3(0.5f, 0.5f, 0.5f) },
        { "sphere", new Vector3(0f, 5f, 0f), new Vector3(0f, 1f, 0f) },
        { "capsule", new Vector3(3f, 5f, 0f), new Vector3(0f, 1f, 0f) + new Vector3(3f, 4f, 0f).normalized },
        { "capsule", new Vector3(2f, 0.5f, 0f), new Vector3(1f, 0.5f, 0f) },
        { "controller", new Vector3(0f, -4f, 0f), new Vector3(0f, -1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(ClosestPoints))]
    public void ClosestPoint_lies_on_the_surface_or_is_the_point_itself_inside(string kind, Vector3 point, Vector3 expected)
    {
        var go = new GameObject(kind);
        Collider collider = kind switch
        {
            "box" => Add<BoxCollider>(go, b => b.size = new Vector3(2f, 2f, 2f)),
            "sphere" => Add<SphereCollider>(go, s => s.radius = 1f),
            "capsule" => Add<CapsuleCollider>(go, c => { c.radius = 1f; c.height = 4f; }),
            _ => go.AddComponent<CharacterController>(),
        };

        Vector3 closest = collider.ClosestPoint(point);

        Assert.True(Vector3.Distance(expected, closest) < 1e-4f, $"expected {expected}, got {closest}");
    }

    [Theory]
    [InlineData(0, 3f, 0.5f, 0.5f)]
    [InlineData(1, 0.5f, 3f, 0.5f)]
    [InlineData(2, 0.5f, 0.5f, 3f)]
    public void A_capsule_lies_along_its_direction(int direction, float x, float y, float z)
    {
        var capsule = new GameObject("capsule").AddComponent<CapsuleCollider>();
        capsule.height = 6f;
        capsule.direction = direction;

        var extents = new Vector3(x, y, z);
        Assert.True(capsule.bounds.extents == extents, $"extents {capsule.bounds.extents}");
        var axis = new Vector3(x > 1f ? 1f : 0f, y > 1f ? 1f : 0f, z > 1f ? 1f : 0f);
        Assert.True(Physics.Raycast(axis * 10f, -axis, out RaycastHit hit));
        Assert.Same(capsule, hit.collider);
        Assert.Equal(7f, hit.distance, 3);
    }

    [Fact]
    public void A_mesh_collider_is_its_triangles_or_their_hull_when_convex()
    {
        var go = new GameObject("mesh");
        var mesh = go.AddComponent<MeshCollider>();
        // A square floor of two triangles at y = 0, facing up, and one raised corner making a pyramid's peak.
        Vector3[] vertices = [new(-1f, 0f, -1f), new(1f, 0f, -1f), new(1f, 0f, 1f), new(-1f, 0f, 1f), new(0f, 1f, 0f)];
        mesh.SetMesh(vertices, [0, 2, 1, 0, 3, 2]);

        Assert.True(Physics.Raycast(new Vector3(0.5f, 3f, 0.2f), Vector3.down, out RaycastHit floor));
        Assert.Equal(3f, floor.distance, 4);
        Assert.Equal(2, mesh.triangleCount);

        mesh.convex = true;
        Assert.True(Physics.Raycast(new Vector3(0f, 3f, 0f), Vector3.down, out RaycastHit peak));
        Assert.Equal(2f, peak.distance, 3);
        Assert.Equal(new Vector3(0f, 1f, 0f), mesh.ClosestPoint(new Vector3(0f, 5f, 0f)));
    }

    [Fact]
    public void A_mesh_collider_takes_the_shape_of_the_mesh_it_is_given()
    {
        var mesh = new Mesh { vertices = [new(0f, 0f, 0f), new(0f, 0f, 2f), new(2f, 0f, 0f)], triangles = [0, 1, 2] };
        var collider = new GameObject("ground").AddComponent<MeshCollider>();

        collider.sharedMesh = mesh;
        mesh.vertices = [new(0f, 5f, 0f), new(0f, 5f, 2f), new(2f, 5f, 0f)];

        Assert.Same(mesh, collider.sharedMesh);
        Assert.True(Physics.Raycast(new Vector3(0.5f, 3f, 0.5f), Vector3.down, out RaycastHit hit));
        Assert.Equal(3f, hit.distance, 4);
        collider.sharedMesh = null;
        Assert.False(Physics.Raycast(new Vector3(0.5f, 3f, 0.5f), Vector3.down));
    }

    [Fact]
    public void A_bad_mesh_or_a_concave_mesh_on_a_simulated_body_is_refused()
    {
        var mesh = new GameObject("mesh").AddComponent<MeshCollider>();
        using var errors = new LogCapture();

        mesh.SetMesh([Vector3.zero, Vector3.one], [0, 1, 2]);
        Assert.Equal(0, mesh.triangleCount);

        mesh.SetMesh([Vector3.zero, Vector3.right, Vector3.forward], [0, 2, 1]);
        mesh.gameObject.AddComponent<Rigidbody>();
        Assert.Equal(2, errors.Errors.Count);
        mesh.ClosestPoint(Vector3.one);
        Assert.Equal(3, errors.Errors.Count);
    }

    [Fact]
    public void Changing_a_shape_takes_effect_at_once()
    {
        var sphere = new GameObject("ball").AddComponent<SphereCollider>();
        Assert.False(Physics.CheckSphere(new Vector3(0f, 1.5f, 0f), 0.1f));

        sphere.radius = 2f;
        Assert.True(Physics.CheckSphere(new Vector3(0f, 1.5f, 0f), 0.1f));
        sphere.transform.localScale = new Vector3(0.5f, 0.5f, 0.5f);
        Assert.False(Physics.CheckSphere(new Vector3(0f, 1.5f, 0f), 0.1f));
    }

    [Fact]
    public void A_cloned_collider_keeps_its_settings()
    {
        BoxCollider box = Scene.Box("box", Vector3.zero, new Vector3(3f, 1f, 1f), trigger: true);
        box.center = Vector3.up;

        var copy = EngineObject.Instantiate(box, new Vector3(10f, 0f, 0f), Quaternion.identity);

        Assert.True(copy.isTrigger);
        Assert.Equal(new Vector3(3f, 1f, 1f), copy.size);
        Assert.Equal(new Vector3(10f, 1f, 0f), copy.bounds.center);
    }

    private static T Add<T>(GameObject go, Action<T> set) where T : Collider
    {
        var collider = go.AddComponent<T>();
        set(collider);
        return collider;
    }
}
