using Quorvanta;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Anim;

public class CameraMaintainerTests : DataTest
{
    private readonly Camera _cam;

    public CameraMaintainerTests() => _cam = new GameObject("cam").AddComponent<Camera>();

    private CameraMaintainer Maintainer(GameObject? on = null) => (on ?? _cam.gameObject).AddComponent<CameraMaintainer>();

    [Theory]
    [InlineData(true, 9f / 16f, 1f, 16f, 16f)]
    [InlineData(true, 16f / 9f, 1f, 16f, 5.0625f)]
    [InlineData(true, 16f / 9f, 2f, 32f, 10.125f)]
    [InlineData(false, 16f / 9f, 1f, 60f, 23.1409f)]
    [InlineData(false, 9f / 16f, 1f, 65.8104f, 60f)]
    public void The_fit_shows_the_whole_target_and_the_fill_covers_the_view(bool orthographic, float aspect, float scale, float fit, float fill)
    {
        _cam.orthographic = orthographic;
        _cam.aspect = aspect;
        CameraMaintainer maintainer = Maintainer();
        maintainer.Scale = scale;
        Assert.Equal(fit, Size(), 1e-3f);
        maintainer.isMax = true;
        maintainer.MaintainCamera();
        Assert.Equal(fill, Size(), 1e-3f);

        float Size() => orthographic ? _cam.orthographicSize : _cam.fieldOfView;
    }

    [Fact]
    public void A_camera_with_no_width_is_left_untouched()
    {
        _cam.orthographic = true;
        _cam.orthographicSize = 3f;
        _cam.aspect = 0f;
        Maintainer().MaintainCamera();
        Assert.Equal(3f, _cam.orthographicSize);
    }

    [Fact]
    public void Copying_at_once_without_apply_takes_the_targets_but_leaves_the_camera_and_scale()
    {
        _cam.orthographic = true;
        _cam.aspect = 9f / 16f;
        CameraMaintainer maintainer = Maintainer();
        maintainer.Scale = 2f;
        var other = new GameObject("other").AddComponent<CameraMaintainer>();
        (other.orthoSize, other.perspFOV, other.isMax) = (new Vector2(1f, 2f), new Vector2(3f, 4f), true);

        Assert.Null(maintainer.CopyAnother(other, 0f, apply: false));

        Assert.Equal((new Vector2(1f, 2f), new Vector2(3f, 4f), true, 2f), (maintainer.orthoSize, maintainer.perspFOV, maintainer.isMax, maintainer.Scale));
        Assert.Equal(32f, _cam.orthographicSize);
    }

    [Fact]
    public void A_second_blend_starts_from_the_values_the_first_reached()
    {
        _cam.orthographic = true;
        _cam.aspect = 9f / 16f;
        CameraMaintainer maintainer = Maintainer();
        var wide = new GameObject("wide").AddComponent<CameraMaintainer>();
        wide.orthoSize = new Vector2(9f, 32f);
        var narrow = new GameObject("narrow").AddComponent<CameraMaintainer>();
        narrow.orthoSize = new Vector2(9f, 0f);

        TweenSequence? first = maintainer.CopyAnother(wide, 1f, apply: true);
        Assert.NotNull(first);
        EngineLoop.RunFrames(30, 1f / 60f);
        float reached = maintainer.orthoSize.y;
        Assert.InRange(reached, 17f, 31f);
        Assert.Equal(reached, _cam.orthographicSize, 1e-3f);

        int refits = 0;
        maintainer.CopyAnother(narrow, 1f, apply: true, postMaintain: () => refits++);
        EngineLoop.RunFrame(1e-4f);
        Assert.False(first!.IsActive());
        Assert.Equal(reached, maintainer.orthoSize.y, 0.05f);
        EngineLoop.RunFrames(61, 1f / 60f);
        Assert.Equal(0f, maintainer.orthoSize.y, 1e-3f);
        Assert.True(refits > 30);
    }
}
