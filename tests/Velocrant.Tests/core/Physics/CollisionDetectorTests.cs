using Quorvanta;

namespace Velocrant.Tests.Core.PhysicsHelpers;

public class CollisionDetectorTests
{
    private readonly Rigidbody _mover;
    private readonly CollisionDetector _detector;
    private readonly Pusher _pusher;
    private readonly List<string> _heard = [];

    public CollisionDetectorTests()
    {
        EngineLoop.Reset();
        Box("gate", new Vector3(3f, 0f, 0f), new Vector3(1f, 4f, 4f), trigger: true);
        Box("wall", new Vector3(8f, 0f, 0f), new Vector3(1f, 4f, 4f), trigger: false);
        BoxCollider body = Box("mover", Vector3.zero, Vector3.one, trigger: false);
        _mover = body.gameObject.AddComponent<Rigidbody>();
        _mover.useGravity = false;
        _mover.freezeRotation = true;
        _pusher = body.gameObject.AddComponent<Pusher>();
        _detector = body.gameObject.AddComponent<CollisionDetector>();
    }

    [Fact]
    public void AWalkThroughATriggerAndABumpIntoAWallRaiseAllSixEvents()
    {
        Transform? passed = null;
        _detector.TriggerEnterCallback += (other, t) => Note("trigger enter", other, passed = t);
        _detector.TriggerStayCallback += (other, t) => Note("trigger stay", other, t);
        _detector.TriggerExitCallback += (other, t) => Note("trigger exit", other, t);
        _detector.CollisionEnterCallback += (c, t) => Note("collision enter", c.collider, t);
        _detector.CollisionStayCallback += (c, t) => Note("collision stay", c.collider, t);
        _detector.CollisionExitCallback += (c, t) => Note("collision exit", c.collider, t);

        _pusher.velocity = new Vector3(4f, 0f, 0f);
        EngineLoop.RunFrames(150);
        Assert.InRange(_mover.position.x, 6.9f, 7.1f);
        _pusher.velocity = new Vector3(-4f, 0f, 0f);
        EngineLoop.RunFrames(30);

        string[] order = [.. _heard.Where((entry, i) => i == 0 || entry != _heard[i - 1])];
        Assert.Equal(
        [
            "trigger enter gate", "trigger stay gate", "trigger exit gate",
            "collision enter wall", "collision stay wall", "collision exit wall",
        ], order);
        Assert.Same(_detector.transform, passed);
    }

    [Fact]
    public void SubscribersAreCalledInOrderOnceEachTimeTheySubscribed()
    {
        List<string> calls = [];
        Action<Collider, Transform> first = (_, _) => calls.Add("first");
        _detector.TriggerEnterCallback += first;
        _detector.TriggerEnterCallback += (_, _) => calls.Add("second");
        _detector.TriggerEnterCallback += first;
        _detector.TriggerEnterCallback -= first;
        _detector.TriggerExitCallback -= first;

        _pusher.velocity = new Vector3(4f, 0f, 0f);
        EngineLoop.RunFrames(60);

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void ListenersElsewhereGetTheDetectorsOwnTransform()
    {
        var listener = new GameObject("elsewhere").AddComponent<Listener>();
        listener.Watch(_detector);
        _pusher.velocity = new Vector3(4f, 0f, 0f);
        EngineLoop.RunFrames(60);

        Assert.Equal([_detector.transform], listener.Seen.Distinct());
        Assert.NotEmpty(listener.Seen);
    }

    private void Note(string what, Collider other, Transform own)
    {
        Assert.Same(_detector.transform, own);
        _heard.Add(what + " " + other.name);
    }

    private static BoxCollider Box(string name, Vector3 centre, Vector3 size, bool trigger)
    {
        var go = new GameObject(name);
        go.transform.position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>Holds the body's velocity each physics step, as a scripted walk would.</summary>
    private sealed class Pusher : Behaviour
    {
        public Vector3 velocity;

        protected override void FixedUpdate() => GetComponent<Rigidbody>()!.velocity = velocity;
    }

    private sealed class Listener : Behaviour
    {
        public List<Transform> Seen { get; } = [];

        public void Watch(CollisionDetector detector) => detector.TriggerStayCallback += (_, own) => Seen.Add(own);
    }
}
