using System.Collections;
using Kelvaris.Core.Runtime.TickManager;
using Quorvanta;
using Velocrant.Tests.Core.Tick;

namespace Velocrant.Tests.Core.Updates;

public class UpdaterTests
{
    private readonly List<string> _journal = [];

    public UpdaterTests() => EngineLoop.Reset();

    /// <summary>Runs one frame so a newly made updater has started, then forgets what it recorded.</summary>
    private void Settle()
    {
        EngineLoop.RunFrame(0.02f);
        _journal.Clear();
    }

    [Fact]
    public void AnUpdateeInNormalAndLateRealTimeGetsTwoCallsAFrameWithTheUnscaledTime()
    {
        var u = new Updatee("u", _journal);
        Updater.Register(u, UpdateType.Normal | UpdateType.Late, true);
        Settle();
        Time.timeScale = 0f;

        EngineLoop.RunFrame(0.05f);

        Assert.Equal(["u Normal 0.05 real", "u Late 0.05 real"], _journal);
        Assert.True(Updater.Universal.LateSetRealtime.Contains(u));
        Assert.False(Updater.Universal.NormalSet.Contains(u));
    }

    [Fact]
    public void PhysicsStepSetsGetTheFixedStepScaledAndUnscaled()
    {
        var u = new Updatee("u", _journal);
        Updater.Register(u, UpdateType.Fixed, false);
        Updater.Register(u, UpdateType.Fixed, true);
        Settle();
        Time.timeScale = 0.5f;

        EngineLoop.RunFrame(0.04f);

        Assert.Equal(["u Fixed 0.02 scaled", "u Fixed 0.04 real"], _journal);
    }

    [Fact]
    public void ChangesDuringAPassWaitForItsEndExceptThatRemovalsSkipAtOnce()
    {
        var first = new Updatee("first", _journal);
        var second = new Updatee("second", _journal);
        var newcomer = new Updatee("newcomer", _journal);
        Updater.Register(first, UpdateType.Normal, false);
        Updater.Register(first, UpdateType.Normal, false);
        Updater.Register(second, UpdateType.Normal, false);
        EngineLoop.RunFrame(0.02f);
        Assert.Equal(2, _journal.Count);
        _journal.Clear();

        bool? newcomerSeen = null, removedSeen = null;
        Action<Updatee> act = self =>
        {
            Updatee other = self == first ? second : first;
            Updater.Unregister(other, UpdateType.Normal, false);
            Updater.Register(newcomer, UpdateType.Normal, false);
            newcomerSeen = Updater.IsRegistered(newcomer);
            removedSeen = Updater.IsRegistered(other);
            first.onUpdate = second.onUpdate = null;
        };
        first.onUpdate = second.onUpdate = act;

        EngineLoop.RunFrame(0.02f);
        Assert.Single(_journal);
        Assert.True(newcomerSeen);
        Assert.False(removedSeen);
        _journal.Clear();

        EngineLoop.RunFrame(0.02f);
        Assert.Equal(2, _journal.Count);
        Assert.Contains("newcomer Normal 0.02 scaled", _journal);
    }

    [Fact]
    public void IntervalEntriesRunOnTheirFirstPassThenEveryIntervalAndStopAfterTheirCount()
    {
        var paused = new IntervalCounter();
        var counted = new IntervalCounter();
        Updater.RegisterInterval(paused, 0.5f, -1, false);
        Updater.IntervalUpdate entry = Updater.RegisterInterval(counted, 0.1f, 3, true);
        Time.timeScale = 0f;

        EngineLoop.RunFrames(60, 0.05f);

        Assert.Equal(1, paused.calls);
        Assert.Equal(3, counted.calls);
        Assert.Equal(3, entry.Elapsed);
        Assert.DoesNotContain(entry, Updater.Universal.IntervalUpdates);

        Time.timeScale = 1f;
        EngineLoop.RunFrames(10, 0.05f);
        Assert.Equal(2, paused.calls);
    }

    [Fact]
    public void UnregisteringByUpdateeMissesAnEntryQueuedInTheSamePass()
    {
        var late = new IntervalCounter();
        var starter = new IntervalCounter
        {
            onCall = () =>
            {
                Updater.RegisterInterval(late, 1f, -1, false);
                Updater.UnregisterInterval(late);
            },
        };
        Updater.RegisterInterval(starter, 100f, 1, false);

        EngineLoop.RunFrames(3, 0.02f);

        Assert.Equal(1, late.calls);
    }

    [Fact]
    public void TheHostIsMadeOnFirstUseSurvivesLoadsAndStartsEmptyAfterItIsDestroyed()
    {
        var u = new Updatee("u", _journal);
        Updater.Unregister(u, UpdateType.Normal, false);
        Updater.UnregisterAll(u);
        Assert.True(Updater.NotCreated);
        Assert.False(Updater.IsRegistered(u));

        Updater.Register(u, UpdateType.Normal, false);
        Updater host = Updater.Universal;
        Assert.Equal("ZQ_Updater", host.gameObject.name);
        Assert.True(host.GetComponent<DummyMono>()!.IsLabel("ZQ_Updater"));
        Assert.Equal(Scenes.SurvivorsSceneName, host.gameObject.scene.name);

        EngineObject.DestroyImmediate(host.gameObject);
        Assert.True(Updater.NotCreated);
        Assert.NotSame(host, Updater.Universal);
        Assert.False(Updater.IsRegistered(u));
    }

    [Fact]
    public void AFrameRunsTicksThenNormalSetsThenRoutinesThenLateSets()
    {
        new GameObject("UpdateManager").AddComponent<TickManager>();
        Ticker ticker = Ticker.Spawn("ticker");
        ticker.onTick = _ => _journal.Add("tick");
        var u = new Updatee("u", _journal);
        Updater.Register(u, UpdateType.Normal | UpdateType.Late, false);
        var routineHost = new GameObject("routines").AddComponent<RoutineHost>();
        Settle();
        routineHost.StartCoroutine(EveryFrame(_journal));
        _journal.Clear();

        EngineLoop.RunFrame(0.02f);

        Assert.Equal(["tick", "u Normal 0.02 scaled", "routine", "u Late 0.02 scaled"], _journal);
        Ticker.Journal.Clear();
    }

    [Theory]
    [InlineData(UpdateType.Normal, true, 0)]
    [InlineData(UpdateType.Late, true, 1)]
    [InlineData(UpdateType.Fixed, true, 2)]
    [InlineData(UpdateType.Late | UpdateType.Fixed, true, 0)]
    [InlineData((UpdateType)(-1), true, 0)]
    [InlineData((UpdateType)0, false, 0)]
    [InlineData((UpdateType)8, false, 0)]
    public void UpdateTypeHelpers(UpdateType type, bool isAll, int tweenMoment)
    {
        Assert.Equal(isAll, type.IsAll());
        Assert.Equal(tweenMoment, type.GetTweenUpdateType());
        Assert.True(UpdateType.Late.Contains(UpdateType.Normal | UpdateType.Late));
        Assert.False(UpdateType.Late.Contains(UpdateType.Fixed));
    }

    private static IEnumerator EveryFrame(List<string> journal)
    {
        while (true)
        {
            yield return null;
            journal.Add("routine");
        }
    }

    private sealed class RoutineHost : Behaviour
    {
    }

    private sealed class Updatee(string name, List<string> journal) : IUpdatee
    {
        public Action<Updatee>? onUpdate;

        public void DoUpdate(float dt, UpdateType type, bool realtime)
        {
            journal.Add($"{name} {type} {dt} {(realtime ? "real" : "scaled")}");
            onUpdate?.Invoke(this);
        }
    }

    private sealed class IntervalCounter : IIntervalUpdatee
    {
        public int calls;
        public Action? onCall;

        public void DoUpdateInterval(Updater.IntervalUpdate update)
        {
            calls++;
            onCall?.Invoke();
        }
    }
}
