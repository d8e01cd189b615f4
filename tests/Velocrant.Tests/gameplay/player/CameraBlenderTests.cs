namespace Velocrant.Tests.Gameplay;

public sealed class CameraBlenderTests : GameplayTest
{
    private readonly CameraBlender _blender;

    public CameraBlenderTests()
    {
        _blender = new GameObject("Blender").AddComponent<CameraBlender>();
        _blender.target = Camera("Target", Vector3.zero, 60f);
        _blender.cam1 = Camera("Near", new Vector3(0, 2, -4), 40f);
        _blender.cam2 = Camera("Far", new Vector3(10, 6, -4), 80f);
        _blender.cam2.transform.rotation = Quaternion.Euler(0, 90, 0);
        EngineLoop.RunFrames(1);
    }

    private static Camera Camera(string name, Vector3 position, float fieldOfView)
    {
        Camera camera = new GameObject(name).AddComponent<Camera>();
        camera.transform.position = position;
        camera.fieldOfView = fieldOfView;
        return camera;
    }

    [Fact]
    public void The_target_sits_between_the_references_and_a_blend_past_one_stops_at_the_second()
    {
        _blender.Blend = 0.5f;
        Camera target = _blender.target!;
        Assert.Equal(new Vector3(5, 4, -4), target.transform.position);
        Assert.Equal(60f, target.fieldOfView);
        Assert.Equal(45f, target.transform.eulerAngles.y, 0.01f);

        _blender.ToggleTarget(false);
        _blender.Blend = 1.5f;
        Assert.Equal(new Vector3(10, 6, -4), target.transform.position);
        Assert.Equal(80f, target.fieldOfView);
        Assert.False(target.enabled);

        _blender.cam2 = null;
        _blender.Blend = 0f;
        Assert.Equal(0f, _blender.Blend);
        Assert.Equal(new Vector3(10, 6, -4), target.transform.position);
    }

    [Fact]
    public void A_second_blend_restarts_the_one_tween_from_the_blend_reached_and_it_dies_with_its_object()
    {
        int updates = 0, completions = 0;
        _blender.BlendTo(1f, 1f);
        EngineLoop.RunFrames(30);
        float reached = _blender.Blend;
        Assert.InRange(reached, 0.3f, 0.95f);

        _blender.BlendTo(0f, 0.5f, () => updates++, () => completions++);
        EngineLoop.RunFrames(1);
        Assert.True(_blender.Blend < reached && _blender.Blend > 0.5f * reached, $"{_blender.Blend} after {reached}");
        Assert.Single(Tweening.TweensById(_blender)!);
        EngineLoop.RunFrames(40);
        Assert.Equal(0f, _blender.Blend);
        Assert.Equal(1, completions);
        Assert.True(updates > 20);
        Assert.Single(Tweening.TweensById(_blender)!);

        EngineObject.Destroy(_blender.gameObject);
        EngineLoop.RunFrames(2);
        Assert.Null(Tweening.TweensById(_blender));
    }

    [Fact]
    public void Clearing_the_paused_blend_keeps_it_where_it_stopped()
    {
        _blender.BlendTo(1f, 1f);
        EngineLoop.RunFrames(20);
        _blender.ClearBlendTween();
        float stopped = _blender.Blend;
        EngineLoop.RunFrames(20);
        Assert.Equal(stopped, _blender.Blend);
    }
}
