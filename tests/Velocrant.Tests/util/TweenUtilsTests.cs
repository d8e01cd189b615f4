using Quorvanta;

namespace Velocrant.Tests.Util;

public sealed class TweenUtilsTests : IDisposable
{
    private readonly Host _host;
    private float _value;

    public TweenUtilsTests()
    {
        EngineLoop.Reset();
        _host = new GameObject("host").AddComponent<Host>();
    }

    public void Dispose() => EngineLoop.Reset();

    private Tween Grow(float duration) => Tweening.To(() => _value, v => _value = v, 1f, duration);

    [Fact]
    public void Waiting_ends_one_frame_after_the_last_tween_finishes_and_empties_the_list()
    {
        int done = 0;
        Tween quick = Grow(0.05f), slow = Grow(0.2f);
        var tweens = new List<Tween?> { quick, null, slow };
        slow.Kill();
        var longest = Grow(0.3f);
        tweens.Add(longest);

        TweenUtils.TweensWait(_host, () => done++, tweens);
        while (longest.IsActive() && !longest.IsComplete()) EngineLoop.RunFrames(1);
        Assert.Equal(0, done);

        EngineLoop.RunFrames(2);
        Assert.Equal(1, done);
        Assert.Empty(tweens);
        EngineLoop.RunFrames(5);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Empty_lists_complete_at_once_and_a_missing_callback_is_never_called()
    {
        int done = 0;
        TweenUtils.TweensWait(_host, () => done++, new List<Tween?>());
        TweenUtils.TweensWait(_host, () => done++, null);
        Assert.Equal(2, done);

        var tweens = new List<Tween?> { Grow(0.05f) };
        TweenUtils.TweensWait(_host, null, tweens);
        EngineLoop.RunFrames(10);
        Assert.Single(tweens);
    }

    [Fact]
    public void A_series_makes_each_group_after_the_previous_one_and_skips_missing_groups()
    {
        var made = new List<int>();
        Tween? first = null;
        int done = 0;
        TweenUtils.SeriesTweensWait(_host, () => done++,
            () => { made.Add(Time.frameCount); first = Grow(0.1f); return [first]; },
            null,
            () => null,
            () => { made.Add(Time.frameCount); return [Grow(0.1f)]; });

        Assert.Single(made);
        EngineLoop.RunFrames(30);
        Assert.Equal(2, made.Count);
        Assert.True(first!.IsComplete() || !first.IsActive());
        Assert.True(made[1] - made[0] >= 6, "the second group was made before the first finished");
        Assert.Equal(1, done);
    }

    private sealed class Host : Behaviour
    {
    }
}
