namespace Velocrant.Engine.Tests.Core;

public class EditorEventTests : EngineTest
{
    [Serializable]
    public class CountEvent : EditorEvent<int>
    {
    }

    public class Emitter : Behaviour
    {
        public CountEvent changed = new();
    }

    private readonly List<string> _calls = [];

    [Fact]
    public void ListenersRunInTheOrderTheyWereAdded()
    {
        var evt = new EditorEvent<int>();
        Action<int> first = v => _calls.Add("first " + v);
        evt.AddListener(first);
        evt.AddListener(v => _calls.Add("second " + v));
        evt.AddListener(first);
        evt.Invoke(1);
        Assert.Equal(["first 1", "second 1", "first 1"], _calls);

        evt.RemoveListener(first); // the one added last
        _calls.Clear();
        evt.Invoke(2);
        Assert.Equal(["first 2", "second 2"], _calls);
        evt.RemoveAllListeners();
        evt.Invoke(3);
        Assert.Equal(0, evt.listenerCount);
        Assert.Equal(2, _calls.Count);
    }

    [Fact]
    public void ChangesDuringARaiseCountFromTheNextRaise()
    {
        var evt = new EditorEvent<int>();
        Action<int> late = v => _calls.Add("late " + v);
        Action<int>? self = null;
        self = v =>
        {
            _calls.Add("self " + v);
            evt.RemoveListener(self!);
            evt.AddListener(late);
        };
        evt.AddListener(self);
        evt.Invoke(1);
        evt.Invoke(2);
        Assert.Equal(["self 1", "late 2"], _calls);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillRun()
    {
        var evt = new EditorEvent<string>();
        evt.AddListener(_ => throw new InvalidOperationException("boom"));
        evt.AddListener(s => _calls.Add(s));
        evt.AddListener(null!);
        evt.Invoke("after");
        Assert.Equal(["after"], _calls);
        Assert.Equal(2, Errors.Count);
        Assert.Contains(Errors, e => e.Contains("boom"));
        Assert.Equal(2, evt.listenerCount);
    }

    [Fact]
    public void AClonedObjectGetsItsOwnEventWithoutTheListeners()
    {
        var original = new GameObject("emitter").AddComponent<Emitter>();
        original.changed.AddListener(v => _calls.Add("original " + v));
        Emitter copy = EngineObject.Instantiate(original);
        Assert.NotSame(original.changed, copy.changed);
        copy.changed.Invoke(1);
        Assert.Empty(_calls);
        Assert.Equal(1, original.changed.listenerCount);
    }

    public class PairReceiver : Behaviour
    {
        public readonly List<string> Heard = [];

        public void Hit(string what, float strength) => Heard.Add($"{what} {strength}");

        public void Hit(string what) => Heard.Add($"only {what}");
    }

    [Fact]
    public void A_two_argument_event_hands_both_to_persistent_and_code_listeners_in_that_order()
    {
        var receiver = new GameObject("r").AddComponent<PairReceiver>();
        var evt = new EditorEvent<string, float>();
        evt.AddListener((what, strength) => receiver.Heard.Add($"code {what} {strength}"));
        evt.AddPersistentListener(receiver, nameof(PairReceiver.Hit));
        evt.AddPersistentListener(receiver, nameof(PairReceiver.Hit), PersistentListenerMode.Void);

        evt.Invoke("hit", 2.5f);

        Assert.Equal(["hit 2.5", "code hit 2.5"], receiver.Heard);
        Assert.Single(Errors); // Hit() without arguments does not exist
    }

    public class Recorder : Behaviour
    {
        public readonly List<string> heard = [];

        public void Hear(string name, int count, float scale) => heard.Add($"{name} {count} {scale}");

        public void HearInt(int value) => heard.Add($"int {value}");
    }

    [Fact]
    public void AThreeArgumentEventPassesAllThreeToPersistentListenersAndCode()
    {
        var recorder = new GameObject("recorder").AddComponent<Recorder>();
        var evt = new EditorEvent<string, int, float>();
        evt.AddPersistentListener(recorder, nameof(Recorder.Hear));
        evt.m_PersistentCalls.AddListener(new PersistentCall(recorder, nameof(Recorder.HearInt), PersistentListenerMode.Int) { intArgument = 7 });
        evt.AddListener((n, c, s) => _calls.Add($"code {n} {c} {s}"));
        evt.Invoke("a", 2, 0.5f);
        Assert.Equal(["a 2 0.5", "int 7"], recorder.heard);
        Assert.Equal(["code a 2 0.5"], _calls);
    }
}
