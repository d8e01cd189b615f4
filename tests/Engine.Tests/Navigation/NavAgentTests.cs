namespace Velocrant.Engine.Tests.Navigation;

public class NavAgentTests : EngineTest
{
    private readonly GameObject _stage;

    public NavAgentTests()
    {
        _stage = new GameObject("Stage");
        Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
    }

    [Fact]
    public void An_agent_walks_twenty_units_and_stops_dead_within_its_stopping_distance()
    {
        NavAgent agent = Agent(new Vector3(0, 0, -10), speed: 5f);
        agent.stoppingDistance = 0.1f;

        Assert.True(agent.SetDestination(new Vector3(0, 0, 10)));
        Assert.False(agent.pathPending);
        Assert.Equal(20f, agent.remainingDistance, 2);
        int frames = RunUntil(() => !agent.hasPath, 600);

        Assert.InRange(frames, 240, 300);
        Assert.Equal(Vector3.zero, agent.velocity);
        Assert.True(agent.remainingDistance <= agent.stoppingDistance);
        Assert.True(Vector3.Distance(agent.transform.position, new Vector3(0, 0, 10)) <= 0.1f + 1e-3f);
        Assert.Equal(0f, agent.transform.position.y, 3);
    }

    [Fact]
    public void A_wall_between_is_walked_round_and_never_through()
    {
        GameObject wall = Box("Wall", new Vector3(-4, 1.5f, 0), new Vector3(24, 3, 1));
        NavAgent agent = Agent(new Vector3(0, 0, -6), speed: 5f);
        Bounds blocked = wall.GetComponent<BoxCollider>()!.bounds;
        blocked.Expand(new Vector3(0.5f, 0, 0.5f));

        Assert.True(agent.SetDestination(new Vector3(0, 0, 6)));
        Assert.True(agent.remainingDistance > 12f + 1f);
        RunUntil(() =>
        {
            Vector3 at = agent.transform.position;
            Assert.False(blocked.Contains(new Vector3(at.x, 1f, at.z)), $"inside the wall at {at}");
            return !agent.hasPath;
        }, 1200);

        Assert.True(Vector3.Distance(agent.transform.position, new Vector3(0, 0, 6)) < 0.01f);
        Assert.True(agent.transform.position.x >= 0f);
    }

    [Fact]
    public void A_target_off_the_area_leads_to_the_nearest_reachable_point()
    {
        Box("Platform", new Vector3(10, 0.3f, 10), new Vector3(6, 0.6f, 6));
        NavAgent agent = Agent(new Vector3(0, 0, 0), speed: 9f);

        Assert.True(agent.SetDestination(new Vector3(0, 0, 60)));
        RunUntil(() => !agent.hasPath, 1200);
        Assert.InRange(agent.transform.position.z, 18f, 19.5f);

        // The platform's top is 0.6 up: a step too high, so its edge is the nearest reachable ground.
        Assert.True(agent.SetDestination(new Vector3(10, 0.6f, 10)));
        RunUntil(() => !agent.hasPath, 1200);
        Assert.Equal(0f, agent.transform.position.y, 3);
        Assert.InRange(Vector3.Distance(agent.transform.position, new Vector3(10, 0, 10)), 3f, 5f);
    }

    [Fact]
    public void A_low_step_and_a_gentle_ramp_are_climbed_on_the_ground_height()
    {
        Box("Step", new Vector3(0, 0.15f, 5), new Vector3(10, 0.3f, 4));
        GameObject ramp = Box("Ramp", new Vector3(0, 0.75f, 12), new Vector3(4, 0.3f, 6));
        ramp.transform.eulerAngles = new Vector3(-15, 0, 0);
        NavAgent agent = Agent(new Vector3(0, 0, -4), speed: 4f);

        Assert.True(agent.SetDestination(new Vector3(0, 0.3f, 5)));
        RunUntil(() => !agent.hasPath, 600);
        Assert.Equal(0.3f, agent.transform.position.y, 2);

        Assert.True(agent.SetDestination(new Vector3(0, 2f, 14)));
        RunUntil(() => !agent.hasPath, 600);
        Assert.InRange(agent.transform.position.y, 1.2f, 2f);
    }

    [Fact]
    public void Disabling_drops_the_path_and_enabling_snaps_onto_the_area_within_half_a_unit()
    {
        NavAgent agent = Agent(new Vector3(0, 0, 0), speed: 5f);
        agent.SetDestination(new Vector3(0, 0, 10));
        EngineLoop.RunFrames(30);
        Vector3 stopped = agent.transform.position;

        agent.enabled = false;
        EngineLoop.RunFrames(10);
        Assert.False(agent.hasPath);
        Assert.Equal(Vector3.zero, agent.velocity);
        Assert.Equal(0f, agent.remainingDistance);
        Assert.Equal(stopped, agent.transform.position);
        Assert.False(agent.SetDestination(new Vector3(5, 0, 5)));

        agent.transform.position = new Vector3(2, 0.4f, 2);
        agent.enabled = true;
        Assert.True(agent.isOnNavMesh);
        Assert.Equal(new Vector3(2, 0, 2), agent.transform.position);

        agent.enabled = false;
        agent.transform.position = new Vector3(2, 3f, 2);
        agent.enabled = true;
        Assert.False(agent.isOnNavMesh);
        Assert.False(agent.SetDestination(new Vector3(5, 0, 5)));
        Assert.True(agent.Warp(new Vector3(2, 0.2f, 2)));
        Assert.True(agent.SetDestination(new Vector3(5, 0, 5)));
    }

    [Fact]
    public void An_agent_follows_its_transform_when_something_else_moves_it()
    {
        NavAgent agent = Agent(new Vector3(0, 0, 0), speed: 5f);
        agent.SetDestination(new Vector3(0, 0, 10));
        EngineLoop.RunFrames(10);

        agent.transform.position = new Vector3(6, 0, 6);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.InRange(agent.transform.position.x, 5.8f, 6f);
        RunUntil(() => !agent.hasPath, 600);
        Assert.True(Vector3.Distance(agent.transform.position, new Vector3(0, 0, 10)) < 0.01f);
    }

    [Fact]
    public void An_agent_made_with_its_ground_in_one_build_stands_on_it()
    {
        NavAgent? made = null;
        GameObject template = GameObject.CreateTemplate("Built", root =>
        {
            root.AddComponent<NavArea>();
            var walker = new GameObject("Walker");
            walker.transform.SetParent(root.transform, false);
            walker.transform.localPosition = new Vector3(0, 0.2f, 30);
            made = walker.AddComponent<NavAgent>();
            var ground = new GameObject("Far ground");
            ground.transform.SetParent(root.transform, false);
            ground.transform.localPosition = new Vector3(0, -0.5f, 30);
            ground.AddComponent<BoxCollider>().size = new Vector3(10, 1, 10);
        });
        Assert.NotNull(made);

        NavAgent agent = EngineObject.Instantiate(template).GetComponentInChildren<NavAgent>()!;
        Assert.True(agent.isOnNavMesh);
        Assert.Equal(0f, agent.transform.position.y, 3);
    }

    private GameObject Box(string name, Vector3 position, Vector3 size)
    {
        var box = new GameObject(name);
        box.transform.SetParent(_stage.transform, false);
        box.transform.position = position;
        box.AddComponent<BoxCollider>().size = size;
        return box;
    }

    private NavAgent Agent(Vector3 position, float speed)
    {
        if (_stage.GetComponent<NavArea>() == null) _stage.AddComponent<NavArea>();
        var host = new GameObject("Agent");
        host.transform.position = position;
        host.SetActive(false);
        NavAgent agent = host.AddComponent<NavAgent>();
        agent.speed = speed;
        host.SetActive(true);
        return agent;
    }

    private static int RunUntil(Func<bool> done, int limit)
    {
        for (int frame = 1; frame <= limit; frame++)
        {
            EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
            if (done()) return frame;
        }
        throw new Xunit.Sdk.XunitException($"not done within {limit} frames");
    }
}
