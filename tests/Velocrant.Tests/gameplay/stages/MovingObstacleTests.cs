namespace Velocrant.Tests.Gameplay.Stages;

public sealed class MovingObstacleTests : GameplayTest
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Clapping_blocks_meet_on_the_target_part_again_wait_and_clap_again()
    {
        (GaramatuntungObstacle clap, GameObject left, GameObject right) = Clapper(withLeft: true);
        var xs = new List<float> { left.transform.localPosition.x };
        for (int i = 0; i < 200; i++)
        {
            EngineLoop.RunFrames(1, Frame);
            xs.Add(left.transform.localPosition.x);
            Assert.Equal(-xs[^1], right.transform.localPosition.x, 4);
        }

        int met = xs.IndexOf(0f);
        int back = xs.FindIndex(met, x => x == -2f);
        int again = xs.FindIndex(back, x => x != -2f);
        Assert.InRange(met, 59, 61);
        Assert.InRange(back, 119, 121);
        Assert.InRange(again, 179, 181);

        clap.enabled = false;
        clap.enabled = true;
        EngineLoop.RunFrames(1, Frame);
        Assert.True(left.transform.localPosition.x < -1.9f, "a fresh loop starts the clap from the recorded starts");
    }

    [Fact]
    public void With_one_block_missing_the_other_still_claps()
    {
        (_, _, GameObject right) = Clapper(withLeft: false);

        EngineLoop.RunFrames(60, Frame);

        Assert.Equal(0f, right.transform.localPosition.x, 4);
    }

    [Fact]
    public void The_doll_port_shows_its_doll_four_seconds_hides_it_five_and_brings_it_back_at_rest()
    {
        var port = new GameObject("Port") { transform = { position = new Vector3(0, 50, 0) } };
        var doll = new GameObject("Doll");
        doll.AddComponent<SphereCollider>().radius = 0.5f;
        Rigidbody body = doll.AddComponent<Rigidbody>();
        PortBoneca clock = port.AddComponent<PortBoneca>();
        clock.boneca = doll;

        var shown = new List<bool>();
        float fallSpeed = 0f;
        for (int frame = 1; frame <= 545; frame++)
        {
            EngineLoop.RunFrames(1, Frame);
            shown.Add(doll.activeSelf);
            if (frame == 238) fallSpeed = body.velocity.y;
        }

        Assert.All(shown[..238], Assert.True);
        Assert.All(shown[241..538], Assert.False);
        Assert.True(shown[^1]);
        Assert.True(fallSpeed < -30f, $"falling at {fallSpeed} when taken back");
        Assert.True(body.velocity.y > -1f, $"released again at {body.velocity.y}");
        Assert.True(doll.transform.position.y > 49f, "released again from the port");
    }

    [Fact]
    public void A_ball_rolls_farther_down_a_slope_with_the_component_and_not_at_all_on_flat_ground()
    {
        (Rigidbody rolled, Vector3 rolledStart) = BallOnSlope(x: -5f, roll: true);
        (Rigidbody plain, Vector3 plainStart) = BallOnSlope(x: 5f, roll: false);
        var floor = new GameObject("Floor") { transform = { position = new Vector3(0, -20.5f, 0) } };
        floor.AddComponent<BoxCollider>().size = new Vector3(10, 1, 10);
        var flat = new GameObject("FlatBall") { transform = { position = new Vector3(0, -19.5f, 0) } };
        flat.AddComponent<SphereCollider>().radius = 0.5f;
        Rigidbody still = flat.AddComponent<Rigidbody>();
        flat.AddComponent<AutoRollOnSlope>().radius = 0.5f;

        EngineLoop.RunFrames(120, Frame);

        float withRoll = rolledStart.z - rolled.position.z, without = plainStart.z - plain.position.z;
        Assert.True(withRoll > without + 0.5f, $"rolled {withRoll} with the component, {without} without");
        Assert.True(still.angularVelocity.magnitude < 0.01f, $"turning at {still.angularVelocity} on flat ground");
    }

    [Fact]
    public void The_saw_the_figure_and_the_bird_travel_on_their_tweens()
    {
        var saw = new GameObject("Saw");
        GameObject blade = Point("Blade", new Vector3(3, 4, 5)), high = Point("High", new Vector3(0, 4, 0)), low = Point("Low", new Vector3(9, 1, 9));
        SawBladeControler sawing = saw.AddComponent<SawBladeControler>();
        (sawing._sawBlade, sawing.posStart, sawing.posEnd, sawing.TimeFly, sawing.TimeInterval) = (blade, high, low, 1f, 0.5f);
        GameObject figure = Point("Figure", Vector3.zero);
        LarilaJump hop = figure.AddComponent<LarilaJump>();
        (hop.yPos, hop.yOriginal, hop.timeJump, hop.timeInterval) = (2f, 0f, 0.5f, 0.5f);
        var flight = new GameObject("Flight");
        GameObject bird = Point("Bird", new Vector3(0, 9, 9)), from = Point("From", new Vector3(-4, 1, 0)), to = Point("To", new Vector3(4, 1, 0));
        BirdMoveBrainrotManager birdFlight = flight.AddComponent<BirdMoveBrainrotManager>();
        (birdFlight.bird, birdFlight.pointStart, birdFlight.pointEnd, birdFlight.TimeFly, birdFlight.TimeInterval) = (bird, from, to, 1f, 0.5f);

        EngineLoop.RunFrames(25, Frame);
        Assert.Equal(new Vector3(-4, 1, 0), bird.transform.position);
        EngineLoop.RunFrames(6, Frame);
        Assert.Equal(2f, figure.transform.localPosition.y, 2);
        EngineLoop.RunFrames(30, Frame);
        Assert.Equal(new Vector3(3, 1, 5), blade.transform.position);
        Assert.Equal(0f, bird.transform.position.x, 0);
        EngineLoop.RunFrames(29, Frame);
        Assert.Equal(0f, figure.transform.localPosition.y, 2);
        EngineLoop.RunFrames(60, Frame);
        Assert.Equal(new Vector3(3, 4, 5), blade.transform.position);
    }

    private static (GaramatuntungObstacle, GameObject, GameObject) Clapper(bool withLeft)
    {
        var host = new GameObject("Clap");
        host.SetActive(false);
        GameObject left = StageFixture.Child(host, "Left"), right = StageFixture.Child(host, "Right"), target = StageFixture.Child(host, "Target");
        left.transform.localPosition = new Vector3(-2, 0, 0);
        right.transform.localPosition = new Vector3(2, 0, 0);
        GaramatuntungObstacle clap = host.AddComponent<GaramatuntungObstacle>();
        clap._obstacle1 = withLeft ? left : null;
        clap._obstacle2 = right;
        clap.Targetpoint = target;
        host.SetActive(true);
        return (clap, left, right);
    }

    private static (Rigidbody, Vector3) BallOnSlope(float x, bool roll)
    {
        Quaternion tilt = Quaternion.AngleAxis(-20f, Vector3.right);
        var ramp = new GameObject("Ramp");
        ramp.transform.SetPositionAndRotation(tilt * new Vector3(0, -0.5f, 6f) + new Vector3(x, 0, 0), tilt);
        ramp.AddComponent<BoxCollider>().size = new Vector3(3, 1, 12);
        var ball = new GameObject("Ball") { transform = { position = tilt * new Vector3(0, 0.51f, 8f) + new Vector3(x, 0, 0) } };
        ball.AddComponent<SphereCollider>().radius = 0.5f;
        Rigidbody body = ball.AddComponent<Rigidbody>();
        if (roll) ball.AddComponent<AutoRollOnSlope>().radius = 0.5f;
        return (body, ball.transform.position);
    }

    private static GameObject Point(string name, Vector3 position) => new(name) { transform = { position = position } };
}
