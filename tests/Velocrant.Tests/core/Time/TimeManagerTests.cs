using Quorvanta;

namespace Velocrant.Tests.Core.Timing;

public class TimeManagerTests
{
    public TimeManagerTests() => EngineLoop.Reset();

    [Fact]
    public void MultipliersMultiplyAndTheLatestOverrideWins()
    {
        TimeManager.Change(0.5f, -1f, false, false, "slow");
        TimeManager.Change(2f, -1f, false, false, "fast");
        Assert.Equal(1f, Time.timeScale);

        TimeManager.Change(0.1f, -1f, false, true, "override");
        Assert.Equal(0.1f, Time.timeScale);
        TimeManager.TimeEntry top = TimeManager.Change(3f, -1f, false, true, "top");
        Assert.Equal(3f, Time.timeScale);

        TimeManager.RemoveTimeEntry(top);
        Assert.Equal(0.1f, Time.timeScale);
        TimeManager.RemoveTimeEntries("override");
        TimeManager.RemoveTimeEntries("fast");
        Assert.Equal(0.5f, TimeManager.TimeScale);
    }

    [Theory]
    [InlineData(0.5f, 0.01f)]
    [InlineData(2f, 0.04f)]
    [InlineData(0f, 0f)]
    public void ThePhysicsStepFollowsTheTimeScale(float scale, float step)
    {
        TimeManager.TimeEntry entry = TimeManager.Change(scale, -1f, true, false, null);
        Assert.Equal(scale, Time.timeScale);
        Assert.Equal(step, Time.fixedDeltaTime, 6);

        TimeManager.RemoveTimeEntry(entry);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime, 6);
    }

    [Fact]
    public void ARealTimeEntryExpiresWhileTheGameIsStopped()
    {
        TimeManager.Change(0f, -3f, true, false, "pause");
        TimeManager.TimeEntry timed = TimeManager.Change(0.5f, 2f, true, false, null);
        Assert.Equal(TimeManager.nullIdentifier, timed.identifier);
        Assert.Equal(-1f, TimeManager.FindTimeEntries("pause").Single().duration);
        DummyMono host = TimeManager.timer;
        Assert.Equal("ZQ_TimeManager", host.gameObject.name);
        Assert.True(host.IsLabel("Timer"));
        Assert.Equal(Scenes.SurvivorsSceneName, host.gameObject.scene.name);

        EngineLoop.RunFrames(59, 1f / 30f);
        Assert.Contains(timed, TimeManager.FindTimeEntries(TimeManager.nullIdentifier));
        EngineLoop.RunFrames(2, 1f / 30f);
        Assert.Empty(TimeManager.FindTimeEntries(TimeManager.nullIdentifier));
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void RemovingByAnEqualTextRemovesEveryMatchAndRunsEachCallbackOnce()
    {
        int removed = 0;
        TimeManager.Change(0.5f, -1f, false, false, "slow").OnRemove(() => removed++, append: false);
        TimeManager.Change(0.5f, -1f, false, false, new string("slow".ToCharArray())).OnRemove(() => removed++, append: true);
        TimeManager.Change(0.5f, -1f, false, false, "other");

        TimeManager.RemoveTimeEntries(new string("slow".ToCharArray()));

        Assert.Equal(2, removed);
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Empty(TimeManager.FindTimeEntries(null));
    }

    [Fact]
    public void AnEntryRemovedEarlyRunsItsCallbackOnceEvenAfterItsTimeHasPassed()
    {
        int removed = 0;
        TimeManager.TimeEntry entry = TimeManager.Change(0.5f, 1f, false, false, "short").OnRemove(() => removed++, append: false);
        EngineLoop.RunFrame(0.1f);

        TimeManager.RemoveTimeEntry(entry);
        EngineLoop.RunFrames(60, 0.1f);

        Assert.Equal(1, removed);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void AScaledEntryExpiresOnScaledTime()
    {
        int removed = 0;
        TimeManager.Change(0.5f, 1f, false, false, "half").OnRemove(() => removed++, append: false);
        EngineLoop.RunFrames(19, 0.1f);
        Assert.Equal(0, removed);
        EngineLoop.RunFrames(2, 0.1f);
        Assert.Equal(1, removed);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void StoppingScaledTimeLogsTheRedLineAndTheEntryStaysUntilRemovedByHand()
    {
        using LogCapture logged = new();
        TimeManager.TimeEntry stop = TimeManager.Change(0f, 1f, false, false, "x");

        Assert.Equal([("<color=#FF0000FF>TimeManager: </color>Stupid time x0 and not realtime", LogType.Error)], logged.Lines);
        EngineLoop.RunFrames(120, 0.1f);
        Assert.Contains(stop, TimeManager.FindTimeEntries("x"));
        Assert.Equal(0f, Time.timeScale);

        TimeManager.RemoveTimeEntries("x");
        Assert.Equal(1f, Time.timeScale);
    }
}
