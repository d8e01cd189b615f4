namespace Velocrant.Engine.Tests.Simulation;

public class LayerTests : EngineTest
{
    [Fact]
    public void Layers_are_named_and_masks_are_built_from_names()
    {
        LayerMask.SetLayerName(8, "Ground");
        LayerMask.SetLayerName(9, "Player");

        Assert.Equal("Default", LayerMask.LayerToName(0));
        Assert.Equal("Ignore Raycast", LayerMask.LayerToName(2));
        Assert.Equal(8, LayerMask.NameToLayer("Ground"));
        Assert.Equal(-1, LayerMask.NameToLayer("Bot"));
        Assert.Equal("", LayerMask.LayerToName(40));
        Assert.Equal((1 << 8) | (1 << 9), LayerMask.GetMask("Ground", "Player", "Bot"));
        LayerMask mask = LayerMask.GetMask("Ground");
        Assert.Equal(256, mask.value);
        Assert.Equal(256, (int)mask);
    }

    [Fact]
    public void The_world_reset_restores_names_matrices_and_settings()
    {
        LayerMask.SetLayerName(8, "Ground");
        Physics.IgnoreLayerCollision(3, 8);
        Physics2D.IgnoreLayerCollision(3, 8);
        Physics.gravity = Vector3.zero;
        Physics.queriesHitTriggers = false;

        EngineLoop.Reset();

        Assert.Equal(-1, LayerMask.NameToLayer("Ground"));
        Assert.False(Physics.GetIgnoreLayerCollision(8, 3));
        Assert.False(Physics2D.GetIgnoreLayerCollision(8, 3));
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.gravity);
        Assert.True(Physics.queriesHitTriggers);
    }

    [Fact]
    public void The_collision_matrices_are_symmetric_and_separate()
    {
        Physics.IgnoreLayerCollision(4, 9);
        Physics2D.IgnoreLayerCollision(5, 6);

        Assert.True(Physics.GetIgnoreLayerCollision(9, 4));
        Assert.False(Physics.GetIgnoreLayerCollision(5, 6));
        Assert.True(Physics2D.GetIgnoreLayerCollision(6, 5));

        Physics.IgnoreLayerCollision(9, 4, false);
        Assert.False(Physics.GetIgnoreLayerCollision(4, 9));
    }

    [Fact]
    public void Layers_outside_the_range_are_refused_with_an_error()
    {
        using var errors = new LogCapture();

        Physics.IgnoreLayerCollision(32, 0);
        LayerMask.SetLayerName(-1, "Nowhere");

        Assert.Equal(2, errors.Errors.Count);
        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
    }

    [Fact]
    public void Two_dimensional_colliders_are_boxes_in_the_object_plane()
    {
        var go = new GameObject("tile");
        go.transform.position = new Vector3(1f, 2f, 3f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2f, 4f);
        box.offset = new Vector2(1f, 0f);
        box.autoTiling = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.5f;

        Assert.Equal(new Vector3(2f, 2f, 3f), box.bounds.center);
        Assert.Equal(new Vector3(2f, 4f, 0f), box.bounds.size);
        Assert.Equal(new Vector3(1f, 1f, 0f), circle.bounds.size);

        box.enabled = false;
        Assert.Equal(default, box.bounds);
        Assert.True(box.autoTiling);
        Assert.False(Physics.CheckSphere(new Vector3(2f, 2f, 3f), 1f));
    }
}
