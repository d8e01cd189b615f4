using Quorvanta;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Anim;

public class TweenSpeedupTests : DataTest
{
    private readonly GameObject _go;
    private readonly TweenSpeedup _speedup;
    private float _value;

    public TweenSpeedupTests()
    {
        _go = new GameObject("speedy");
        _speedup = _go.AddComponent<TweenSpeedup>();
        _speedup.tweenID = _go;
    }

    private Tween Make(object id) => Tweening.To(() => _value, v => _value = v, 1f, 1f).SetId(id);

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_new_time_scale_reaches_every_tween_of_the_id_paused_ones_included_unclamped(float scale)
    {
        Tween playing = Make(_go), paused = Make(_go), other = Make("other");
        paused.Pause();
        _speedup.TimeScale = scale;
        Assert.Equal((scale, scale, 1f), (playing.timeScale, paused.timeScale, other.timeScale));
    }

    [Fact]
    public void Setting_the_same_scale_again_touches_no_tween()
    {
        Tween tween = Make(_go);
        _speedup.TimeScale = 2f;
        tween.timeScale = 7f;
        _speedup.TimeScale = 2f;
        Assert.Equal(7f, tween.timeScale);
    }

    [Fact]
    public void Without_tweens_of_the_id_the_scale_is_only_stored()
    {
        _speedup.TimeScale = 3f;
        Assert.Equal(3f, _speedup.TimeScale);
        Tween later = Make(_go);
        Assert.Equal(1f, later.timeScale);
    }

    [Fact]
    public void Switching_to_the_custom_id_takes_effect_at_the_next_change()
    {
        Tween own = Make(_go), custom = Make("custom");
        _speedup.CustomTweenID = "custom";
        _speedup.UseCustomTweenID = true;
        Assert.Equal(1f, custom.timeScale);
        _speedup.TimeScale = 4f;
        Assert.Equal((1f, 4f), (own.timeScale, custom.timeScale));
    }

    [Fact]
    public void The_speed_for_an_object_is_that_of_the_speed_up_on_its_own_scene_object()
    {
        _speedup.TimeScale = 0.5f;
        var part = _go.AddComponent<Camera>();
        var plain = new GameObject("plain");
        Assert.Equal(0.5f, TweenSpeedup.GetTweenSpeed(part));
        Assert.Equal(0.5f, TweenSpeedup.GetTweenSpeed(_go));
        Assert.Equal(1f, TweenSpeedup.GetTweenSpeed(null));
        Assert.Equal(1f, TweenSpeedup.GetTweenSpeed(plain));
        Assert.Equal(1f, TweenSpeedup.GetTweenSpeed(plain.transform));
        Assert.Equal(1f, TweenSpeedup.GetTweenSpeed(DataAsset.CreateInstance<Quorvanta.DataArchitecture.ScriptableEvent>()));
    }
}
