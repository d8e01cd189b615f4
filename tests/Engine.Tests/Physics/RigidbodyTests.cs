namespace Velocrant.Engine.Tests.Simulation;

public class RigidbodyTests : EngineTest
{
    [Fact]
    public void A_falling_box_comes_to_rest_on_the_floor()
    {
        Scene.Floor();
        Rigidbody body = Scene.Body(Scene.Box("crate", new Vector3(0f, 3f, 0f), Vector3.one), mass: 2f);

        EngineLoop.RunFrames(180);

        // The solver lets a resting body sink by its allowed penetration (0.01).
        Assert.InRange(body.transform.position.y, 0.485f, 0.5f);
        Assert.Equal(0f, body.transform.position.x, 3);
        Assert.True(body.velocity.magnitude < 0.01f);
        Assert.True(body.IsSleeping());
    }

    [Fact]
    public void The_same_scene_replays_to_the_same_bits()
    {
        float[] first = Tumble();
        float[] second = Tumble();
        Assert.Equal(first, second);

        static float[] Tumble()
        {
            EngineLoop.Reset();
            Scene.Floor();
            var bodies = new List<Rigidbody>();
            for (int i = 0; i < 6; i++)
            {
                Rigidbody body = Scene.Body(Scene.Box($"b{i}", new Vector3(i * 0.3f, 1f + i * 1.1f, 0f), Vector3.one, Quaternion.Euler(i * 10f, i * 7f, 0f)));
                bodies.Add(body);
            }
            EngineLoop.RunFrames(90);
            return bodies.SelectMany(b => new[] { b.transform.position.x, b.transform.position.y, b.transform.position.z, b.transform.rotation.w }).ToArray();
        }
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void A_push_changes_the_velocity_at_the_next_step_as_its_mode_says(ForceMode mode, float expected)
    {
        Rigidbody body = Scene.Body(Scene.Box("crate", Vector3.zero, Vector3.one), mass: 2f);
        body.useGravity = false;

        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        Assert.Equal(Vector3.zero, body.velocity);
        EngineLoop.RunFrames(2);

        Assert.Equal(expected, body.velocity.x, 4);
    }

    [Fact]
    public void A_torque_spins_the_body_and_frozen_rotation_keeps_it_still()
    {
        Rigidbody spinning = Scene.Body(Scene.Box("spinning", Vector3.zero, Vector3.one));
        Rigidbody frozen = Scene.Body(Scene.Box("frozen", new Vector3(5f, 0f, 0f), Vector3.one));
        foreach (Rigidbody body in new[] { spinning, frozen })
        {
            body.useGravity = false;
            body.angularDrag = 0f;
            body.AddTorque(new Vector3(0f, 2f, 0f), ForceMode.VelocityChange);
        }
        frozen.freezeRotation = true;

        EngineLoop.RunFrames(30);

        Assert.Equal(2f, spinning.angularVelocity.y, 2);
        Assert.True(Quaternion.Angle(Quaternion.identity, spinning.transform.rotation) > 30f);
        Assert.Equal(Quaternion.identity, frozen.transform.rotation);
    }

    [Fact]
    public void A_push_off_centre_also_turns_the_body()
    {
        Rigidbody body = Scene.Body(Scene.Box("crate", Vector3.zero, Vector3.one));
        body.useGravity = false;

        body.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 0f), ForceMode.Impulse);
        EngineLoop.RunFrames(2);

        Assert.Equal(1f, body.velocity.z, 3);
        Assert.True(MathF.Abs(body.angularVelocity.y) > 0.1f);
    }

    [Fact]
    public void Frozen_position_axes_do_not_move_under_gravity()
    {
        Rigidbody body = Scene.Body(Scene.Box("crate", new Vector3(0f, 5f, 0f), Vector3.one));
        body.constraints = RigidbodyConstraints.FreezePositionY;
        body.AddForce(new Vector3(3f, 0f, 0f), ForceMode.VelocityChange);

        EngineLoop.RunFrames(30);

        Assert.Equal(5f, body.transform.position.y, 4);
        Assert.True(body.transform.position.x > 1f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_moves_exactly_and_pushes_what_it_meets()
    {
        Scene.Floor();
        Rigidbody pusher = Scene.Body(Scene.Box("pusher", new Vector3(-2f, 0.5f, 0f), Vector3.one));
        pusher.isKinematic = true;
        Rigidbody crate = Scene.Body(Scene.Box("crate", new Vector3(0f, 0.5f, 0f), Vector3.one));
        var mover = pusher.gameObject.AddComponent<Pusher>();

        EngineLoop.RunFrames(60);

        Assert.Equal(mover.target, pusher.transform.position);
        Assert.True(crate.transform.position.x > 0.4f, $"the crate stayed at {crate.transform.position}");
    }

    [Fact]
    public void A_kinematic_turn_lands_on_its_target_rotation()
    {
        Rigidbody paddle = Scene.Body(Scene.Box("paddle", Vector3.zero, new Vector3(2f, 0.2f, 0.2f)));
        paddle.isKinematic = true;
        Quaternion target = Quaternion.Euler(0f, 50f, 0f);

        paddle.MoveRotation(target);
        EngineLoop.RunFrames(2);

        Assert.True(target == paddle.transform.rotation, $"turned to {paddle.transform.rotation}");
        Assert.True(target == paddle.rotation);
    }

    [Fact]
    public void Turning_a_body_kinematic_stops_it_and_it_starts_again_from_rest()
    {
        Rigidbody body = Scene.Body(Scene.Box("doll", new Vector3(0f, 10f, 0f), Vector3.one));
        EngineLoop.RunFrames(30);
        Assert.True(body.velocity.y < -3f);

        body.isKinematic = true;
        body.transform.position = new Vector3(0f, 10f, 0f);
        EngineLoop.RunFrames(1);
        body.isKinematic = false;
        EngineLoop.RunFrames(2);

        Assert.InRange(body.velocity.y, -1f, 0f);
        Assert.InRange(body.transform.position.y, 9.9f, 10f);
    }

    [Fact]
    public void Moving_the_transform_teleports_the_body()
    {
        Scene.Floor();
        Rigidbody body = Scene.Body(Scene.Box("crate", new Vector3(0f, 0.5f, 0f), Vector3.one));
        EngineLoop.RunFrames(60);

        body.transform.position = new Vector3(5f, 0.5f, 5f);
        EngineLoop.RunFrames(30);

        Assert.Equal(5f, body.transform.position.x, 3);
        Assert.InRange(body.transform.position.y, 0.48f, 0.5f);
    }

    [Fact]
    public void A_falling_body_moved_by_its_transform_carries_on_from_where_it_was_put()
    {
        Rigidbody body = Scene.Body(Scene.Box("crate", new Vector3(0f, 10f, 0f), Vector3.one));
        EngineLoop.RunFrames(10, Time.fixedDeltaTime);

        body.transform.position = new Vector3(5f, 10f, 5f);
        EngineLoop.RunFrames(1, Time.fixedDeltaTime);

        Assert.Equal(5f, body.transform.position.x, 4);
        Assert.InRange(body.transform.position.y, 9f, 10f);
    }

    [Fact]
    public void Colliders_below_a_body_move_with_it_and_stand_still_once_it_is_gone()
    {
        Scene.Floor();
        GameObject root = Scene.Box("cart", new Vector3(0f, 3f, 0f), Vector3.one).gameObject;
        var body = root.AddComponent<Rigidbody>();
        BoxCollider wheel = Scene.Box("wheel", new Vector3(1f, 3f, 0f), Vector3.one);
        wheel.transform.SetParent(root.transform);
        EngineLoop.RunFrames(2);
        Assert.Same(body, wheel.attachedRigidbody);

        EngineLoop.RunFrames(120);
        Assert.InRange(wheel.transform.position.y, 0.48f, 0.5f);
        Assert.InRange(wheel.transform.position.x - root.transform.position.x, 0.999f, 1.001f);

        EngineObject.DestroyImmediate(body);
        Assert.Null(wheel.attachedRigidbody);
        Vector3 resting = wheel.transform.position;
        EngineLoop.RunFrames(30);
        Assert.Equal(resting, wheel.transform.position);
    }

    [Fact]
    public void Bad_values_are_refused_with_an_error()
    {
        Rigidbody body = Scene.Body(Scene.Box("crate", Vector3.zero, Vector3.one));
        using var errors = new LogCapture();

        body.mass = -1f;
        body.drag = float.NaN;
        body.AddForce(new Vector3(float.NaN, 0f, 0f));

        Assert.Equal(3, errors.Errors.Count);
        Assert.Equal(1f, body.mass);
        Assert.Equal(0f, body.drag);
        EngineLoop.RunFrames(2);
        Assert.True(float.IsFinite(body.transform.position.x));
    }

    private sealed class Pusher : Behaviour
    {
        public Vector3 target;

        protected override void Start() => target = transform.position;

        protected override void FixedUpdate()
        {
            if (target.x < 1f) target += new Vector3(2f * Time.deltaTime, 0f, 0f);
            GetComponent<Rigidbody>()!.MovePosition(target);
        }
    }
}
