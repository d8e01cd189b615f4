using _Velocrant.Scripts.UI;

namespace Velocrant.Tests.Meta.UI;

public sealed class CoinParticlesTests : IDisposable
{
    public CoinParticlesTests() => EngineLoop.Reset();

    public void Dispose() => EngineLoop.Reset();

    [Fact]
    public void TwoRewardsCloseTogetherAreBothPaidOnceWhenTheLastParticleLands()
    {
        (ParticleImageControl control, ParticleImage burst) = Control();
        var paid = new List<int>();

        control.Play(() => paid.Add(100));
        EngineLoop.RunFrames(10);
        control.Play(() => paid.Add(25));
        Assert.Equal(1, burst.onLastParticleFinished.listenerCount);
        EngineLoop.RunFrames(30);
        Assert.Empty(paid);
        EngineLoop.RunFrames(40);

        Assert.Equal([100, 25], paid);
        control.Play(() => paid.Add(7));
        EngineLoop.RunFrames(70);
        Assert.Equal([100, 25, 7], paid);
    }

    [Fact]
    public void SwitchingTheHudOffPaysWhatWasStillInFlight()
    {
        (ParticleImageControl control, _) = Control();
        int paid = 0;
        control.Play(() => paid++);

        control.gameObject.SetActive(false);
        Assert.Equal(1, paid);
        control.gameObject.SetActive(true);
        EngineLoop.RunFrames(70);

        Assert.Equal(1, paid);
    }

    [Fact]
    public void WithoutAParticleImageTheRewardIsPaidAtOnceWithAnError()
    {
        using var log = new LogCapture();
        ParticleImageControl control = new GameObject("Coins").AddComponent<ParticleImageControl>();
        int paid = 0;

        control.Play(() => paid++);

        Assert.Equal(1, paid);
        Assert.Contains(log.Lines, l => l.Type == LogType.Error && l.Message.Contains("ParticleImageControl"));
    }

    private static (ParticleImageControl, ParticleImage) Control()
    {
        Canvas canvas = UiBuilder.Canvas();
        RectTransform rect = UiBuilder.Rect(canvas, "Coins", Vector2.zero, new Vector2(100, 100));
        ParticleImage burst = rect.gameObject.AddComponent<ParticleImage>();
        burst.count = 6;
        burst.emitDuration = 0.3f;
        burst.lifetime = 0.5f;
        ParticleImageControl control = rect.gameObject.AddComponent<ParticleImageControl>();
        control.particleImage = burst;
        return (control, burst);
    }
}
