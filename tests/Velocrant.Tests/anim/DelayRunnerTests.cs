using Quorvanta;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Anim;

public class DelayRunnerTests : DataTest
{
    private readonly List<string> _heard = [];
    private readonly DelayRunner _runner;

    public DelayRunnerTests()
    {
        _runner = new GameObject("runner").AddComponent<DelayRunner>();
        _runner.events.onBegin.AddListener(() => _heard.Add($"begin {Time.frameCount}"));
        _runner.events.onAfterEntry.AddListener(() => _heard.Add($"entry {Time.frameCount}"));
        _runner.events.onEnd.AddListener(() => _heard.Add($"end {Time.frameCount}"));
    }

    private void Wait(DelayRunner.Type type, int frames = 10, float seconds = 1f, bool realtime = false) =>
        _runner.waits.Add(new DelayRunner.WaitEntry { type = type, frameCount = frames, seconds = seconds, realtime = realtime });

    [Fact]
    public void An_empty_chain_begins_and_ends_within_the_run_call_without_an_entry_event()
    {
        _runner.Run();
        Assert.Equal(["begin 0", "end 0"], _heard);
    }

    [Fact]
    public void A_run_on_an_inactive_object_raises_nothing()
    {
        _runner.gameObject.SetActive(false);
        _runner.Run();
        _runner.gameObject.SetActive(true);
        EngineLoop.RunFrames(2);
        Assert.Empty(_heard);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_frame_count_of_zero_or_less_resumes_at_its_first_check(int frames)
    {
        Wait(DelayRunner.Type.FrameCount, frames);
        Wait(DelayRunner.Type.FrameCount, 3);
        _runner.Run();
        EngineLoop.RunFrames(6);
        Assert.Equal(["begin 0", "entry 0", "entry 2", "end 2"], _heard);
    }

    [Fact]
    public void Each_wait_type_resumes_at_its_moment_and_an_unknown_type_does_not_wait()
    {
        Wait(DelayRunner.Type.NextFrame);
        Wait((DelayRunner.Type)99);
        Wait(DelayRunner.Type.Seconds, seconds: 0.5f);
        Wait(DelayRunner.Type.NextFixedUpdate);
        _runner.Run();
        EngineLoop.RunFrames(40);
        Assert.Equal(["begin 0", "entry 1", "entry 1", "entry 31", "entry 32", "end 32"], _heard);
    }

    [Fact]
    public void Entries_added_while_a_run_goes_on_are_taken_when_the_run_reaches_them()
    {
        Wait(DelayRunner.Type.NextFrame);
        _runner.Run();
        Wait(DelayRunner.Type.NextFrame);
        EngineLoop.RunFrames(3);
        Assert.Equal(["begin 0", "entry 1", "entry 2", "end 2"], _heard);
    }

    [Fact]
    public void A_real_time_wait_still_ends_at_time_scale_zero_where_a_scaled_one_does_not()
    {
        Time.timeScale = 0f;
        Wait(DelayRunner.Type.Seconds, seconds: 0.25f, realtime: true);
        _runner.Run();
        var scaled = new GameObject("scaled").AddComponent<DelayRunner>();
        scaled.waits.Add(new DelayRunner.WaitEntry { type = DelayRunner.Type.Seconds, seconds = 0.25f });
        scaled.events.onEnd.AddListener(() => _heard.Add("scaled end"));
        scaled.Run();

        EngineLoop.RunFrames(30);

        Assert.Equal(3, _heard.Count);
        Assert.Equal("end", _heard[^1].Split(' ')[0]);
    }

    [Fact]
    public void Runs_overlap()
    {
        Wait(DelayRunner.Type.FrameCount, 3);
        _runner.Run();
        EngineLoop.RunFrames(1);
        _runner.Run();
        EngineLoop.RunFrames(4);
        Assert.Equal(["begin 0", "begin 1", "entry 2", "end 2", "entry 3", "end 3"], _heard);
    }

    [Fact]
    public void Deactivating_ends_a_run_for_good_and_run_on_enable_starts_a_new_one()
    {
        Wait(DelayRunner.Type.FrameCount, 3);
        _runner.runOnEnable = true;
        _runner.gameObject.SetActive(false);
        _runner.gameObject.SetActive(true);
        EngineLoop.RunFrames(1);
        _runner.gameObject.SetActive(false);
        _runner.gameObject.SetActive(true);
        EngineLoop.RunFrames(4);
        Assert.Equal(["begin 0", "begin 1", "entry 3", "end 3"], _heard);
    }
}
