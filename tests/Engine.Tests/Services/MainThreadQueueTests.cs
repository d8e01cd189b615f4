namespace Velocrant.Engine.Tests.Services;

public sealed class MainThreadQueueTests : ServiceTest
{
    [Fact]
    public void Work_posted_from_workers_runs_on_the_frame_thread_in_order_at_the_next_frame()
    {
        int frameThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Item, int Thread, int Frame)>();
        var worker = new Thread(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                int item = i;
                MainThreadQueue.Post(() => ran.Add((item, Environment.CurrentManagedThreadId, Time.frameCount)));
            }
        });
        worker.Start();
        worker.Join();
        Assert.Empty(ran);

        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.Equal([(0, frameThread, 1), (1, frameThread, 1), (2, frameThread, 1)], ran);
    }

    [Fact]
    public void Work_runs_before_Update_and_work_posted_while_running_waits_a_frame()
    {
        var order = new List<string>();
        var probe = new GameObject("probe").AddComponent<UpdateProbe>();
        probe.Order = order;
        MainThreadQueue.Post(() =>
        {
            order.Add("first");
            MainThreadQueue.Post(() => order.Add("posted while running"));
        });

        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.Equal(["first", "update"], order);

        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.Equal(["first", "update", "posted while running", "update"], order);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_rest_still_run()
    {
        var ran = new List<int>();
        MainThreadQueue.Post(() => throw new InvalidOperationException("broken work"));
        MainThreadQueue.Post(() => ran.Add(2));

        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.Equal([2], ran);
        Assert.Contains(Errors, e => e.Contains("broken work"));
    }

    [Fact]
    public void A_world_reset_drops_waiting_work()
    {
        bool ran = false;
        MainThreadQueue.Post(() => ran = true);

        EngineLoop.Reset();
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.False(ran);
        Assert.Equal(0, MainThreadQueue.Count);
    }

    private sealed class UpdateProbe : Behaviour
    {
        public List<string> Order { get; set; } = new();

        protected override void Update() => Order.Add("update");
    }
}
