using Kelvaris.Core.Runtime.FSM;

namespace Velocrant.Tests.Core.Fsm;

public class FsmTests
{
    private const int Idle = 1;
    private const int Move = 2;
    private const int Go = 10;

    private readonly List<string> _journal = [];
    private readonly FSM _fsm = new("bot");
    private readonly FSMState _idle;
    private readonly FSMState _move;

    public FsmTests()
    {
        _idle = _fsm.AddState(Idle)!;
        _move = _fsm.AddState(Move)!;
        _idle.AddTransition(Go, _move);
    }

    [Fact]
    public void AnEventSentFromOnEnterLeavesTheWholeStateAndSkipsTheRestOfItsEnterPass()
    {
        new Recorder(_idle, "i1", _journal) { onEnter = a => a.GetOwner().SendEvent(Go) };
        new Recorder(_idle, "i2", _journal);
        new Recorder(_move, "m1", _journal);

        _fsm.Start(Idle);

        Assert.Equal(["i1.enter", "i1.exit", "i2.exit", "m1.enter"], _journal);
        Assert.Equal(Move, _fsm.GetCurrentState());
        Assert.Equal(Idle, _fsm.GetPreviousState());
    }

    [Fact]
    public void ChangingToTheCurrentStateLeavesAndReentersIt()
    {
        new Recorder(_idle, "i", _journal);
        _fsm.Start(Idle);
        _journal.Clear();

        _fsm.ChangeToState(_idle);

        Assert.Equal(["i.exit", "i.enter"], _journal);
        Assert.Equal(Idle, _fsm.GetPreviousState());
    }

    [Fact]
    public void AStateChangeInOnUpdateEndsThatPassAndTheNewStateUpdatesFromTheNextCall()
    {
        new Recorder(_idle, "i1", _journal) { onUpdate = a => a.GetOwner().SendEvent(Go) };
        new Recorder(_idle, "i2", _journal);
        new Recorder(_move, "m", _journal);
        _fsm.Start(Idle);
        _journal.Clear();

        _fsm.Update(0.5f);
        Assert.Equal(["i1.update 0.5", "i1.exit", "i2.exit", "m.enter"], _journal);
        _journal.Clear();

        _fsm.Update(0.25f);
        _fsm.FixUpdate(0.02f);
        _fsm.Destroy();
        Assert.Equal(["m.update 0.25", "m.fix 0.02", "m.destroy"], _journal);
    }

    [Fact]
    public void BeforeStartNothingRunsAndStateZeroReadsAsNoState()
    {
        FSMState zero = _fsm.AddState(0)!;
        new Recorder(zero, "z", _journal);

        _fsm.Update(1f);
        _fsm.FixUpdate(1f);
        _fsm.Destroy();
        Assert.Empty(_journal);
        Assert.Equal(0, _fsm.GetCurrentState());

        _fsm.Start(0);
        Assert.Equal(["z.enter"], _journal);
        Assert.Equal(0, _fsm.GetCurrentState());
        Assert.Equal(0, _fsm.GetPreviousState());
    }

    [Fact]
    public void RefusalsAreLoggedAndChangeNothing()
    {
        using LogCapture logged = new();
        var foreign = new Recorder(_move, "m", _journal);

        Assert.Null(_fsm.AddState(Idle));
        _fsm.Start(99);
        Assert.Equal(0, _fsm.GetCurrentState());
        _idle.AddTransition(Go, _idle);
        _move.AddAction(foreign);
        _idle.AddAction(foreign);
        _fsm.Start(Idle);
        _fsm.SendEvent(7);

        string action = foreign.ToString()!;
        Assert.Equal(
            [
                ("The FSM already contains: 1", LogType.Warning),
                ("The FSM doesn't contain: 99", LogType.Warning),
                ("state 1 already contains transition for 10", LogType.Error),
                ("This state already contains " + action, LogType.Warning),
                ("This state doesn't own " + action, LogType.Warning),
                ("The current state has no transition for event 7", LogType.Warning),
            ],
            logged.Lines);
        Assert.Same(_move, _idle.GetTransition(Go));
        Assert.Same(_move, _fsm.ResolveTransition(Go));
        Assert.Equal(Idle, _fsm.GetCurrentState());
        Assert.Contains(foreign, _idle.GetActions());
        Assert.Single(_move.GetActions());
    }

    private sealed class Recorder : FSMAction
    {
        private readonly string _name;
        private readonly List<string> _journal;

        public Recorder(FSMState owner, string name, List<string> journal)
            : base(owner)
        {
            _name = name;
            _journal = journal;
        }

        public Action<Recorder>? onEnter;
        public Action<Recorder>? onUpdate;

        public override void OnEnter()
        {
            _journal.Add(_name + ".enter");
            onEnter?.Invoke(this);
        }

        public override void OnUpdate(float dt)
        {
            _journal.Add($"{_name}.update {dt}");
            onUpdate?.Invoke(this);
        }

        public override void OnFixUpdate(float dt) => _journal.Add($"{_name}.fix {dt}");

        public override void OnExit() => _journal.Add(_name + ".exit");

        public override void OnDestroy() => _journal.Add(_name + ".destroy");
    }
}
