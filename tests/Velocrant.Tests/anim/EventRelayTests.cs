using Quorvanta;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Anim;

public class EventRelayTests : DataTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_lifecycle_relay_with_its_default_stages_raises_only_awake_and_enable()
    {
        var go = new GameObject("relay");
        go.SetActive(false);
        OnLifecycleStage relay = go.AddComponent<OnLifecycleStage>();
        (string, EditorEvent)[] events =
        [
            ("awake", relay.onAwake), ("enable", relay.onEnable), ("start", relay.onStart), ("disable", relay.onDisable),
            ("destroy", relay.onDestroy), ("pause", relay.onAppPause), ("resume", relay.onAppResume),
        ];
        foreach ((string name, EditorEvent e) in events) e.AddListener(() => _heard.Add(name));
        go.SetActive(true);
        EngineLoop.RunFrames(1);
        EngineLoop.SendPause(true);
        EngineLoop.SendPause(false);
        EngineObject.DestroyImmediate(go);
        Assert.Equal(["awake", "enable"], _heard);
    }

    [Fact]
    public void A_lifecycle_relay_with_every_stage_raises_each_moment_once()
    {
        var go = new GameObject("relay");
        go.SetActive(false);
        OnLifecycleStage relay = go.AddComponent<OnLifecycleStage>();
        relay.stages = (LifecycleStage)2046;
        relay.onStart.AddListener(() => _heard.Add("start"));
        relay.onAppPause.AddListener(() => _heard.Add("pause"));
        relay.onAppResume.AddListener(() => _heard.Add("resume"));
        relay.onDisable.AddListener(() => _heard.Add("disable"));
        relay.onDestroy.AddListener(() => _heard.Add("destroy"));
        go.SetActive(true);
        EngineLoop.RunFrames(2);
        EngineLoop.SendPause(true);
        EngineLoop.SendPause(false);
        EngineObject.DestroyImmediate(go);
        Assert.Equal(["start", "pause", "resume", "disable", "destroy"], _heard);
    }

    [Fact]
    public void An_update_relay_raises_the_chosen_passes_with_their_time_steps()
    {
        OnUpdateStage relay = new GameObject("relay").AddComponent<OnUpdateStage>();
        relay.stages = LifecycleStage.Frame | LifecycleStage.PhysicsStep;
        relay.onUpdate.AddListener(dt => _heard.Add($"update {dt:0.####}"));
        relay.onLateUpdate.AddListener(dt => _heard.Add("late"));
        relay.onFixedUpdate.AddListener(dt => _heard.Add($"fixed {dt:0.####}"));

        EngineLoop.RunFrames(3);

        // Three frames of 1/60 s owe two physics steps of 0.02 s.
        Assert.Equal(3, _heard.Count(h => h == "update 0.0167"));
        Assert.Equal(2, _heard.Count(h => h == "fixed 0.02"));
        Assert.Equal(5, _heard.Count);
    }

    [Fact]
    public void The_interval_event_carries_the_interval_at_the_first_update_and_every_interval_even_without_stages()
    {
        var go = new GameObject("relay");
        go.SetActive(false);
        OnUpdateStage relay = go.AddComponent<OnUpdateStage>();
        relay.stages = LifecycleStage.None;
        relay.interval = true;
        relay.onUpdate.AddListener(_ => _heard.Add("update"));
        var frames = new List<int>();
        relay.onIntervalUpdate.AddListener(s =>
        {
            _heard.Add($"interval {s}");
            frames.Add(Time.frameCount);
        });
        go.SetActive(true);

        EngineLoop.RunFrames(150);
        go.SetActive(false);
        EngineLoop.RunFrames(100);

        Assert.Equal(["interval 1", "interval 1", "interval 1"], _heard);
        Assert.Equal(1, frames[0]);
        // A second of 1/60 s frames, give or take the rounding of the sum.
        Assert.All(frames.Zip(frames.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 60, 61));
    }

    [Fact]
    public void A_clip_event_reaches_the_animation_relay_with_its_text_and_float()
    {
        var go = new GameObject("hero");
        EventCatcherAnimation relay = go.AddComponent<EventCatcherAnimation>();
        relay.stringFloatEvents.AddListener((s, f) => _heard.Add($"{s} {f}"));
        relay.stringEvents.AddListener(s => _heard.Add($"text {s}"));
        relay.floatEvents.AddListener(f => _heard.Add($"float {f}"));
        var clip = new AnimationClip("swing");
        clip.SetCurve("", "localPosition.x", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        clip.AddEvent(new AnimationEvent(0.1f, nameof(EventCatcherAnimation.AnimEventStringFloat)) { stringParameter = "hit", floatParameter = 2.5f });
        clip.AddEvent(new AnimationEvent(0.2f, nameof(EventCatcherAnimation.AnimEventString)) { stringParameter = "step" });
        clip.AddEvent(new AnimationEvent(0.3f, nameof(EventCatcherAnimation.AnimEventFloat)) { floatParameter = 4f });
        var controller = new AnimatorController("hero");
        controller.AddLayer("Base").AddState("Swing", clip);
        go.AddComponent<Animator>().controller = controller;

        EngineLoop.RunFrames(30);

        Assert.Equal(["hit 2.5", "text step", "float 4"], _heard);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_2D_relays_raise_the_overlaps_of_their_object()
    {
        var zone = new GameObject("zone");
        zone.AddComponent<BoxCollider2D>().isTrigger = true;
        EventCatcherTrigger2D triggers = zone.AddComponent<EventCatcherTrigger2D>();
        triggers.onTriggerEnter2D.AddListener(c => _heard.Add($"trigger enter {c.name}"));
        triggers.onTriggerExit2D.AddListener(c => _heard.Add($"trigger exit {c.name}"));
        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(5f, 0f, 0f);
        wall.AddComponent<CircleCollider2D>();
        EventCatcherCollision2D hits = wall.AddComponent<EventCatcherCollision2D>();
        hits.onCollisionEnter2D.AddListener(c => _heard.Add($"collision enter {c.collider.name}"));
        hits.onCollisionStay2D.AddListener(_ => _heard.Add("collision stay"));
        var ball = new GameObject("ball");
        ball.AddComponent<CircleCollider2D>();

        EngineLoop.RunFrames(2);
        ball.transform.position = wall.transform.position;
        EngineLoop.RunFrames(2);

        Assert.Equal(["trigger enter ball", "trigger exit ball", "collision enter ball", "collision stay"], _heard);
    }
}
