using Quorvanta;
using Quorvanta.MonoAnim;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Anim;

public class MonoAnimTests : DataTest
{
    private readonly List<string> _events = new();

    private MonoWait Wait(GameObject on, float duration = 0.25f, string tags = "")
    {
        var wait = on.AddComponent<MonoWait>();
        wait.baseConfig.duration = duration;
        wait.baseConfig.tags = tags;
        wait.eventConfig.onStart!.AddListener(() => _events.Add("start"));
        wait.eventConfig.onComplete!.AddListener(() => _events.Add("complete"));
        wait.eventConfig.onRevert!.AddListener(() => _events.Add("revert"));
        wait.eventConfig.onStop!.AddListener(() => _events.Add("stop"));
        return wait;
    }

    [Fact]
    public void Revert_or_stop_before_any_run_raises_nothing_and_a_second_run_reverts_the_first()
    {
        MonoWait wait = Wait(new GameObject("w"));
        wait.Revert();
        wait.Stop();
        Assert.Empty(_events);

        wait.Run();
        wait.Run();
        wait.Stop();
        wait.Stop();

        Assert.Equal(["start", "revert", "start", "stop"], _events);
    }

    [Fact]
    public void A_finished_wait_stays_running_so_revert_still_reports()
    {
        MonoWait wait = Wait(new GameObject("w"), duration: 0f);
        wait.Run();
        EngineLoop.RunFrame(1f / 60f);
        Assert.True(wait.IsRunning);
        wait.Revert();
        Assert.Equal(["start", "complete", "revert"], _events);
    }

    [Fact]
    public void A_wait_completes_after_its_duration_counting_only_unpaused_updates()
    {
        MonoWait wait = Wait(new GameObject("w"));
        wait.Run();
        EngineLoop.RunFrame(0.125f);
        Assert.DoesNotContain("complete", _events);
        EngineLoop.RunFrame(0.125f);
        Assert.Contains("complete", _events);

        _events.Clear();
        wait.Run();
        EngineLoop.RunFrame(0.125f);
        wait.Pause();
        EngineLoop.RunFrames(10, 0.125f);
        Assert.DoesNotContain("complete", _events);
        wait.Resume();
        EngineLoop.RunFrame(0.125f);
        Assert.Single(_events, "complete");
    }

    [Theory]
    [InlineData("", new[] { "" }, new[] { "x" })]
    [InlineData("a;b", new[] { "a", "b" }, new[] { "" })]
    [InlineData("a;;b", new[] { "a", "b", "" }, new string[0])]
    [InlineData("a, b", new[] { "a", "b", "" }, new[] { "a," })]
    public void Tags_split_at_spaces_commas_and_semicolons_keeping_empty_pieces(string tags, string[] tagged, string[] untagged)
    {
        MonoWait wait = Wait(new GameObject("w"), tags: tags);
        Assert.All(tagged, t => Assert.True(wait.IsTagged(t), t));
        Assert.All(untagged, t => Assert.False(wait.IsTagged(t), t));
    }

    [Fact]
    public void Several_tags_combine_with_the_logic_operator()
    {
        MonoWait wait = Wait(new GameObject("w"), tags: "a b");
        Assert.True(wait.IsTagged(LogicOperatorType.AND, ["a", "b"]));
        Assert.False(wait.IsTagged(LogicOperatorType.AND, ["a", "c"]));
        Assert.True(wait.IsTagged(LogicOperatorType.OR, ["c", "b"]));
        Assert.False(wait.IsTagged(LogicOperatorType.XOR, ["a", "b"]));
        Assert.False(wait.IsTagged(LogicOperatorType.OR, []));
    }

    [Fact]
    public void A_runner_with_an_empty_tag_drives_only_untagged_animations_while_iterate_visits_all()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        MonoWait untagged = Wait(root);
        MonoWait tagged = Wait(child, tags: "fx");
        var runner = root.AddComponent<MonoAnimRunner>();

        runner.Run();
        Assert.Equal((true, false), (untagged.IsRunning, tagged.IsRunning));
        runner.animTag = "fx";
        runner.Run();
        Assert.True(tagged.IsRunning);
        runner.StopAll();
        Assert.Equal((false, false), (untagged.IsRunning, tagged.IsRunning));
        runner.RunAll();
        Assert.Equal((true, true), (untagged.IsRunning, tagged.IsRunning));

        var visited = new List<AMonoAnim>();
        MonoAnimRunner.Iterate(root, "", false, visited.Add);
        Assert.Equal([untagged, tagged], visited);
        visited.Clear();
        MonoAnimRunner.Iterate(root, "fx", false, visited.Add);
        Assert.Equal([tagged], visited);
    }

    [Fact]
    public void Enabling_runs_and_disabling_reverts_when_asked()
    {
        var go = new GameObject("w");
        go.SetActive(false);
        MonoWait wait = Wait(go);
        wait.baseConfig.runOnEnable = true;
        wait.baseConfig.revertOnDisable = true;
        go.SetActive(true);
        Assert.True(wait.IsRunning);
        go.SetActive(false);
        Assert.Equal(["start", "revert"], _events);
    }
}
