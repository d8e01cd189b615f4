using Velocrant.Engine.Tests.Math;

namespace Velocrant.Engine.Tests.Rendering;

/// <summary>Sprites, lines and trails: what they hold and the boxes they draw in.</summary>
public class StripRendererTests : EngineTest
{
    [Fact]
    public void A_sprite_renderer_is_as_big_as_its_sprite_unless_sized_and_flips_its_box()
    {
        var texture = new Texture2D(100, 50);
        var renderer = new GameObject("sprite").AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Create(texture, new Rect(0f, 0f, 100f, 50f), new Vector2(0f, 0f), 50f);

        Assert.Equal(new Vector2(2f, 1f), renderer.size);
        Assert.Equal(new Bounds(new Vector3(1f, 0.5f, 0f), new Vector3(2f, 1f, 0f)), renderer.localBounds);

        renderer.flipX = true;
        MathAssert.Near(new Vector3(-1f, 0.5f, 0f), renderer.localBounds.center);

        renderer.drawMode = SpriteDrawMode.Sliced;
        renderer.size = new Vector2(4f, 4f);
        Assert.Equal(new Vector3(4f, 4f, 0f), renderer.localBounds.size);
        Assert.Equal(Shader.Sprite, renderer.sharedMaterial!.shader);
    }

    [Fact]
    public void A_line_keeps_its_positions_and_its_box()
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.transform.position = new Vector3(10f, 0f, 0f);
        line.positionCount = 3;
        line.SetPosition(1, new Vector3(1f, 2f, 0f));
        line.SetPosition(2, new Vector3(4f, 0f, 0f));

        Assert.Equal(new Vector3(1f, 2f, 0f), line.GetPosition(1));
        MathAssert.Near(new Vector3(2f, 1f, 0f), line.bounds.center);
        line.useWorldSpace = false;
        MathAssert.Near(new Vector3(12f, 1f, 0f), line.bounds.center);
        line.positionCount = 1;
        Assert.Equal(Vector3.zero, line.GetPosition(2));
        Assert.Single(Errors);
    }

    [Fact]
    public void A_trail_keeps_a_point_per_stretch_moved_and_drops_points_older_than_its_time()
    {
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.time = 0.5f;
        trail.minVertexDistance = 1f;

        EngineLoop.RunFrame(0.1f);
        trail.transform.position = new Vector3(0.5f, 0f, 0f);
        EngineLoop.RunFrame(0.1f);
        trail.transform.position = new Vector3(1.5f, 0f, 0f);
        EngineLoop.RunFrame(0.1f);

        Assert.Equal(2, trail.positionCount);
        Assert.Equal(new Vector3(1.5f, 0f, 0f), trail.GetPosition(1));

        EngineLoop.RunFrames(4, 0.1f);
        Assert.Equal(1, trail.positionCount);
        trail.emitting = false;
        EngineLoop.RunFrames(6, 0.1f);
        Assert.Equal(0, trail.positionCount);
    }

    [Fact]
    public void An_autodestructing_trail_takes_its_object_once_its_points_are_gone()
    {
        var trail = new GameObject("spark").AddComponent<TrailRenderer>();
        trail.time = 0.2f;
        trail.autodestruct = true;
        EngineLoop.RunFrame(0.1f);
        trail.emitting = false;

        EngineLoop.RunFrames(5, 0.1f);

        Assert.True(trail == null);
    }
}
