using Kelvaris.Core.Runtime.TickManager;

namespace Velocrant.Tests.Core.Tick;

public class TickManagerTests
{
    public TickManagerTests()
    {
        EngineLoop.Reset();
        Ticker.Journal.Clear();
    }

    private static TickManager PlaceManager() => new GameObject("UpdateManager").AddComponent<TickManager>();

    /// <summary>One frame so every component has started; the journal starts empty.</summary>
    private static void Settle()
    {
        EngineLoop.RunFrame(0.02f);
        Ticker.Journal.Clear();
    }

    [Fact]
    public void GroupsTickInFirstSeenOrderEveryFrameAndPhysicsStepWithTheirTimeSteps()
    {
        PlaceManager();
        Ticker.Spawn("b1", group: 2);
        Ticker.Spawn("a1", group: 1);
        Ticker.Spawn("b2", group: 2);
        Settle();

        EngineLoop.RunFrame(0.02f);
        Assert.Equal(
            [("b1", true, 0.02f), ("b2", true, 0.02f), ("a1", true, 0.02f), ("b1", false, 0.02f), ("b2", false, 0.02f), ("a1", false, 0.02f)],
            Ticker.Journal);
        Ticker.Journal.Clear();

        Time.timeScale = 0f;
        EngineLoop.RunFrame(0.02f);
        Assert.Equal([("b1", false, 0f), ("b2", false, 0f), ("a1", false, 0f)], Ticker.Journal);
    }

    [Fact]
    public void ReEnablingMovesATickableLastAndAnEmptiedGroupKeepsItsPlace()
    {
        PlaceManager();
        Ticker a = Ticker.Spawn("a", group: 1);
        Ticker b = Ticker.Spawn("b", group: 1);
        Ticker other = Ticker.Spawn("other", group: 2);
        Settle();

        a.enabled = false;
        a.enabled = true;
        EngineLoop.RunFrame(0.02f);
        Assert.Equal(["b", "a", "other"], Ticker.TakeNames());
        // b now stands at 0, but keeps the index it was given when it was added after a.
        Assert.Equal(1, b.GetListIndex());
        Assert.Equal(1, a.GetListIndex());

        a.enabled = false;
        b.enabled = false;
        EngineLoop.RunFrame(0.02f);
        Assert.Equal(["other"], Ticker.TakeNames());
        b.enabled = true;
        EngineLoop.RunFrame(0.02f);
        Assert.Equal(["b", "other"], Ticker.TakeNames());
        Assert.True(other.isActiveAndEnabled);
    }

    [Fact]
    public void ATickableDisablingItselfIsRemovedAtOnceAndTheNextMemberWaitsAPass()
    {
        PlaceManager();
        Ticker.Spawn("a");
        Ticker quitter = Ticker.Spawn("quitter");
        Ticker.Spawn("c");
        Settle();
        quitter.onTick = t => t.enabled = false;

        EngineLoop.RunFrame(0.02f);
        Assert.Equal(["a", "quitter"], Ticker.TakeNames());
        EngineLoop.RunFrame(0.02f);
        Assert.Equal(["a", "c"], Ticker.TakeNames());
    }

    [Fact]
    public void ATickableEnabledDuringAPassIsTickedInThatPass()
    {
        PlaceManager();
        Ticker spawner = Ticker.Spawn("spawner");
        Settle();

        spawner.onTick = t =>
        {
            t.onTick = null;
            Ticker.Spawn("late", group: 9);
            Ticker.Spawn("sibling");
        };
        EngineLoop.RunFrame(0.02f);
        Assert.Equal(["spawner", "sibling", "late"], Ticker.TakeNames());
    }

    [Fact]
    public void WithoutAManagerEnablingLogsOneErrorAndLeavesTheTickableUnregistered()
    {
        using LogCapture logged = new();
        Ticker early = Ticker.Spawn("early");
        Assert.Single(logged.Lines, l => l.Type == LogType.Error && l.Message.Contains("no TickManager"));

        early.enabled = false;
        PlaceManager();
        Settle();
        EngineLoop.RunFrame(0.02f);
        Assert.Empty(Ticker.Journal);

        early.enabled = true;
        EngineLoop.RunFrame(0.02f);
        Assert.Equal(["early"], Ticker.TakeNames());
        Assert.Single(logged.Lines, l => l.Type == LogType.Error);
    }

    [Fact]
    public void TheManagerSurvivesASceneThatBringsAnother()
    {
        Scenes.Register(0, "first", () => new GameObject("UpdateManager").AddComponent<TickManager>());
        Scenes.Register(1, "second", () => new GameObject("UpdateManager").AddComponent<TickManager>());
        Scenes.LoadScene(0);
        EngineLoop.RunFrame(0.02f);
        TickManager survivor = TickManager.Instance!;
        Ticker.Spawn("t");

        using LogCapture logged = new();
        Scenes.LoadScene(1);
        EngineLoop.RunFrame(0.02f);
        TickManager newcomer = EngineObject.FindObjectsOfType<TickManager>().Single(m => !ReferenceEquals(m, survivor));
        Assert.Null(newcomer.TickableDict);
        EngineLoop.RunFrame(0.02f);
        Assert.True(newcomer == null);
        Assert.Same(survivor, TickManager.Instance);
        Assert.Equal([], logged.Lines.Select(l => l.Message));

        // The ticker lived in the first scene; the manager still holds only the survivor's lists.
        Assert.Single(survivor.TickableDict);
    }
}
