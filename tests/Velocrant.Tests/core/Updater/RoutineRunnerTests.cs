using System.Collections;
using Quorvanta;

namespace Velocrant.Tests.Core.Updates;

public class RoutineRunnerTests
{
    private readonly List<string> _journal = [];

    public RoutineRunnerTests() => EngineLoop.Reset();

    private IEnumerator Steps(string name, int count)
    {
        for (int i = 1; i <= count; i++)
        {
            _journal.Add($"{name}{i}");
            // What a routine yields is ignored: the runner moves it on every frame.
            yield return new WaitForSeconds(10f);
        }
    }

    [Fact]
    public void ARoutineStepsOnceWhenAddedThenOncePerFrameUntilItEnds()
    {
        RoutineRunner runner = RoutineRunner.Global;
        Behaviour owner = new GameObject("owner").AddComponent<Owner>();
        IEnumerator routine = Steps("r", 3);

        runner.AddRoutine(routine, owner);
        Assert.Equal(["r1"], _journal);
        EngineLoop.RunFrames(4, 0.02f);

        Assert.Equal(["r1", "r2", "r3"], _journal);
        Assert.Empty(runner.Routines);
        Assert.Equal("ZQ_RoutineRunner", runner.gameObject.name);
        Assert.Equal(Scenes.SurvivorsSceneName, runner.gameObject.scene.name);
    }

    [Fact]
    public void ARoutineThatEndsInItsFirstStepIsNotKept()
    {
        RoutineRunner.Global.AddRoutine(Steps("once", 0), new GameObject("o").AddComponent<Owner>());
        Assert.Empty(RoutineRunner.Global.Routines);
    }

    [Fact]
    public void ADisabledOwnerPausesItsRoutinesAndADestroyedOneDropsThem()
    {
        RoutineRunner runner = RoutineRunner.Global;
        Owner owner = new GameObject("owner").AddComponent<Owner>();
        runner.AddRoutine(Steps("r", 10), owner);
        EngineLoop.RunFrame(0.02f);
        Assert.Equal(["r1", "r2"], _journal);

        owner.enabled = false;
        EngineLoop.RunFrames(3, 0.02f);
        Assert.Equal(2, _journal.Count);
        Assert.Single(runner.Routines);

        owner.enabled = true;
        EngineLoop.RunFrame(0.02f);
        Assert.Equal("r3", _journal[^1]);

        EngineObject.DestroyImmediate(owner.gameObject);
        EngineLoop.RunFrame(0.02f);
        Assert.Empty(runner.Routines);
        Assert.Equal(3, _journal.Count);
    }

    [Fact]
    public void RemovingByOwnerTakesEveryRoutineOfThatOwnerAlsoFromInsideAStep()
    {
        RoutineRunner runner = RoutineRunner.Global;
        Owner a = new GameObject("a").AddComponent<Owner>();
        Owner b = new GameObject("b").AddComponent<Owner>();
        runner.AddRoutine(Steps("a", 10), a);
        runner.AddRoutine(Steps("x", 10), a);
        runner.AddRoutine(Steps("b", 10), b);
        runner.RemoveRoutine(a);
        Assert.Single(runner.Routines);

        runner.AddRoutine(RemoveOwnerWhenStepped(runner, b), a);
        EngineLoop.RunFrame(0.02f);
        Assert.Equal([a], runner.Routines.Values);
    }

    private static IEnumerator RemoveOwnerWhenStepped(RoutineRunner runner, Behaviour owner)
    {
        yield return null;
        runner.RemoveRoutine(owner);
        yield return null;
    }

    [Fact]
    public void ADisabledRunnerStopsSteppingUntilItIsEnabledAgain()
    {
        RoutineRunner runner = RoutineRunner.Global;
        runner.AddRoutine(Steps("r", 10), new GameObject("o").AddComponent<Owner>());
        runner.enabled = false;
        EngineLoop.RunFrames(3, 0.02f);
        Assert.Equal(["r1"], _journal);

        runner.enabled = true;
        EngineLoop.RunFrame(0.02f);
        Assert.Equal(["r1", "r2"], _journal);
    }

    private sealed class Owner : Behaviour
    {
    }
}
