namespace Velocrant.Engine.Tests.Simulation;

public class CharacterControllerTests : EngineTest
{
    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void A_walker_climbs_a_slope_only_up_to_its_slope_limit(float degrees, bool climbs)
    {
        Scene.Floor();
        BoxCollider ramp = Scene.Ramp(degrees);
        CharacterController walker = Walk(new Vector3(0f, 0f, -2f), new Vector3(0f, 0f, 3f), frames: 150);

        float height = walker.transform.position.y - 1f - walker.skinWidth;
        if (climbs)
        {
            Assert.True(height > 2f, $"reached {height}");
            Assert.True(walker.isGrounded);
            // The lower sphere rests one skin above the slope.
            Vector3 lowerSphere = walker.transform.position + Vector3.down * 0.5f;
            Assert.Equal(0.5f + walker.skinWidth, Vector3.Dot(lowerSphere, ramp.transform.up), 3);
        }
        else
        {
            Assert.True(height < 0.05f, $"climbed to {height}");
            Assert.True(walker.transform.position.z < 0f);
        }
    }

    [Theory]
    [InlineData(0.3f, 0.35f, true)]
    [InlineData(0.4f, 0.35f, false)]
    [InlineData(0.3f, 0f, false)]
    public void A_walker_climbs_a_step_no_higher_than_its_step_offset(float step, float stepOffset, bool climbs)
    {
        Scene.Floor();
        Scene.Box("step", new Vector3(0f, step / 2f, 3f), new Vector3(4f, step, 2f));
        CharacterController walker = Walk(Vector3.zero, new Vector3(0f, 0f, 2f), frames: 90, stepOffset);

        float feet = walker.transform.position.y - 1f - walker.skinWidth;
        if (climbs)
        {
            Assert.Equal(step, feet, 2);
            Assert.InRange(walker.transform.position.z, 2.5f, 4.5f);
        }
        else
        {
            Assert.Equal(0f, feet, 2);
            // Held by the step's edge, which the lower sphere touches below its centre.
            Assert.InRange(walker.transform.position.z, 1.45f, 1.55f);
        }
        Assert.True(walker.isGrounded);
    }

    [Fact]
    public void A_walker_keeps_to_a_slope_going_down_and_leaves_the_ground_off_a_ledge()
    {
        Scene.Floor();
        Scene.Ramp(20f);
        Scene.Box("ledge", new Vector3(0f, 1.5f, -8f), new Vector3(4f, 1f, 4f));
        CharacterController walker = Scene.Walker(new Vector3(0f, 0f, 8f) + Vector3.up * (Mathf.Tan(20f * Mathf.Deg2Rad) * 8f + 0.1f));
        var driver = walker.gameObject.AddComponent<Scene.Driver>();
        EngineLoop.RunFrames(10);
        driver.speed = new Vector3(0f, 0f, -3f);
        var grounded = new List<bool>();
        for (int i = 0; i < 60; i++)
        {
            EngineLoop.RunFrames(1, Time.fixedDeltaTime);
            grounded.Add(walker.isGrounded);
        }
        Assert.All(grounded, Assert.True);

        walker.transform.position = new Vector3(0f, 3.02f, -9.4f);
        EngineLoop.RunFrames(2, Time.fixedDeltaTime);
        Assert.True(walker.isGrounded);
        EngineLoop.RunFrames(30, Time.fixedDeltaTime);
        Assert.False(walker.isGrounded);
        Assert.True(walker.transform.position.y < 2.5f, $"still at {walker.transform.position}");
    }

    [Fact]
    public void The_same_walk_replays_to_the_same_bits()
    {
        Assert.Equal(Course(), Course());

        static float[] Course()
        {
            EngineLoop.Reset();
            Scene.Floor();
            Scene.Ramp(25f);
            Scene.Box("wall", new Vector3(2f, 1f, 4f), new Vector3(1f, 2f, 6f), Quaternion.Euler(0f, 30f, 0f));
            Scene.Box("step", new Vector3(-2f, 0.15f, 2f), new Vector3(2f, 0.3f, 2f));
            CharacterController walker = Scene.Walker(new Vector3(-1f, 0f, -3f));
            walker.gameObject.AddComponent<Scene.Driver>().speed = new Vector3(1.5f, 0f, 3f);
            var track = new List<float>();
            for (int i = 0; i < 40; i++)
            {
                EngineLoop.RunFrames(3);
                track.AddRange([walker.transform.position.x, walker.transform.position.y, walker.transform.position.z]);
            }
            return track.ToArray();
        }
    }

    [Fact]
    public void A_walker_slides_along_a_wall_it_walks_into_at_an_angle()
    {
        Scene.Floor();
        Scene.Box("wall", new Vector3(0f, 1f, 2f), new Vector3(20f, 2f, 1f));
        CharacterController walker = Walk(Vector3.zero, new Vector3(2f, 0f, 2f), frames: 60);

        Assert.Equal(1.5f - 0.5f - walker.skinWidth, walker.transform.position.z, 3);
        Assert.True(walker.transform.position.x > 1.5f, $"stuck at {walker.transform.position}");
        Assert.True((walker.collisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void A_walker_is_grounded_only_once_it_has_touched_down()
    {
        Scene.Floor();
        CharacterController walker = Scene.Walker(new Vector3(0f, 2f, 0f));
        var driver = walker.gameObject.AddComponent<Scene.Driver>();
        var grounded = new List<bool>();
        var heights = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            EngineLoop.RunFrames(1);
            grounded.Add(walker.isGrounded);
            heights.Add(walker.transform.position.y);
        }

        int landing = grounded.IndexOf(true);
        Assert.True(landing > 5, $"grounded at frame {landing}");
        Assert.All(grounded.Skip(landing), Assert.True);
        Assert.All(heights.Take(landing - 1), h => Assert.True(h > 1.05f));
        Assert.Equal(1f + walker.skinWidth, heights[^1], 3);
        Assert.Equal(CollisionFlags.Below, walker.collisionFlags);
        Assert.Equal(0f, driver.fall);
    }

    [Fact]
    public void Velocity_is_the_last_move_over_its_frame_time_and_a_short_move_is_not_made()
    {
        Scene.Floor();
        CharacterController walker = Scene.Walker(Vector3.zero);
        EngineLoop.RunFrames(1);
        walker.Move(Vector3.down * 0.1f);
        Vector3 before = walker.transform.position;

        walker.Move(new Vector3(0.1f, 0f, 0f));
        Assert.Equal(0.1f / Time.deltaTime, walker.velocity.x, 3);
        Assert.True(walker.isGrounded);

        walker.Move(new Vector3(0.0001f, 0f, 0f));
        Assert.Equal(Vector3.zero, walker.velocity);
        Assert.Equal(before.x + 0.1f, walker.transform.position.x, 5);
        Assert.True(walker.isGrounded);
    }

    [Fact]
    public void A_move_up_into_a_ceiling_stops_below_it()
    {
        Scene.Floor();
        Scene.Box("ceiling", new Vector3(0f, 3.5f, 0f), new Vector3(4f, 1f, 4f));
        CharacterController walker = Scene.Walker(Vector3.zero);

        CollisionFlags flags = walker.Move(Vector3.up * 2f);

        Assert.Equal(CollisionFlags.Above, flags & CollisionFlags.Above);
        Assert.Equal(3f - 1f - walker.skinWidth, walker.transform.position.y, 3);
    }

    [Fact]
    public void A_walker_teleported_into_the_floor_is_pushed_out_of_it()
    {
        Scene.Floor();
        CharacterController walker = Scene.Walker(Vector3.zero);
        walker.transform.position = new Vector3(0f, 0.8f, 0f);

        walker.Move(new Vector3(0f, -0.1f, 0f));

        Assert.True(walker.isGrounded);
        Assert.InRange(walker.transform.position.y, 1f, 1f + walker.skinWidth + 0.001f);
    }

    [Fact]
    public void The_controller_ignores_triggers_and_its_own_colliders_and_reports_what_it_hits()
    {
        Scene.Floor();
        Scene.Box("mist", new Vector3(0f, 1f, 1.5f), new Vector3(4f, 2f, 1f), trigger: true);
        Scene.Box("wall", new Vector3(0f, 1f, 4f), new Vector3(4f, 2f, 1f));
        CharacterController walker = Scene.Walker(Vector3.zero);
        BoxCollider own = Scene.Box("own", walker.transform.position + new Vector3(0f, 0f, 0.6f), new Vector3(0.5f, 0.5f, 0.5f));
        own.transform.SetParent(walker.transform);
        var hits = walker.gameObject.AddComponent<HitLog>();

        walker.Move(new Vector3(0f, 0f, 5f));

        Assert.Equal(3.5f - 0.5f - walker.skinWidth, walker.transform.position.z, 3);
        Assert.Contains("wall", hits.names);
        Assert.DoesNotContain("mist", hits.names);
        Assert.DoesNotContain("own", hits.names);
    }

    [Fact]
    public void Falling_bodies_land_on_a_controller()
    {
        Scene.Floor();
        CharacterController walker = Scene.Walker(Vector3.zero);
        Rigidbody crate = Scene.Body(Scene.Box("crate", new Vector3(0f, 4f, 0f), new Vector3(0.5f, 0.5f, 0.5f)));

        EngineLoop.RunFrames(90);

        Assert.InRange(crate.transform.position.y, 2.2f, 2.3f);
        Assert.Equal(1f + walker.skinWidth, walker.transform.position.y, 4);
    }

    [Fact]
    public void Moving_a_disabled_controller_logs_an_error_and_does_nothing()
    {
        CharacterController walker = Scene.Walker(Vector3.zero);
        walker.enabled = false;
        Vector3 before = walker.transform.position;
        using var errors = new LogCapture();

        Assert.Equal(CollisionFlags.None, walker.Move(Vector3.forward));

        Assert.Equal(["CharacterController.Move called on inactive controller"], errors.Errors);
        Assert.Equal(before, walker.transform.position);
    }

    private static CharacterController Walk(Vector3 feet, Vector3 speed, int frames, float stepOffset = 0.35f)
    {
        CharacterController walker = Scene.Walker(feet, stepOffset);
        walker.gameObject.AddComponent<Scene.Driver>().speed = speed;
        EngineLoop.RunFrames(frames);
        return walker;
    }

    private sealed class HitLog : Behaviour
    {
        public readonly List<string> names = new();

        protected override void OnControllerColliderHit(ControllerColliderHit hit) => names.Add(hit.gameObject.name);
    }
}
