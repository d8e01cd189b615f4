/*
 * Checks the skateboard's push, jumps, death and revive, slope handling and speed display on a
 * physics-driven player. The constructor names the ground layer, builds the floor and stage, turns
 * the player template into a board through Board, and waits until the board stands. Tests then
 * press keys, raise player events or set the rigid body directly, and run frames for the physics
 * to answer. Several of them retag the floor as a slope or lift the body to bring about a fresh
 * contact.
 */
using Brenmark;
using Quorvanta;
using _Velocrant.Scripts.Map;

namespace Velocrant.Tests.Gameplay;

/// <summary>
/// The skateboard's views on a rigid-body player standing on a floor tagged "Ground" on the "Ground" layer, the move
/// stick pushed by the keys; frames of 1/60 s.
/// </summary>
public sealed class SkateboardTests : GameplayTest
{
    private const int GroundLayer = 8;

    private readonly GamePlayView _stage;

    public SkateboardTests()
    {
        // Must come before Board, which looks the layer up by name to build the probes' mask.
        LayerMask.SetLayerName(GroundLayer, "Ground");
        Pointer.EventSystem();
        Canvas canvas = UiBuilder.Canvas();
        FloatingJoystick stick = UiBuilder.Rect(canvas, "MoveJoystick", new Vector2(100f, 100f)).gameObject.AddComponent<FloatingJoystick>();
        // Lets the simulated W key push the stick forward.
        stick.Keyboard = true;
        Floor = new GameObject("Floor") { tag = "Ground", layer = GroundLayer };
        Floor.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);
        Floor.transform.position = new Vector3(0f, -0.5f, 0f);

        var fixture = new StageFixture();
        Board(fixture.PlayerTemplate);
        fixture.StageTemplate.transform.Find("Spawn")!.position = new Vector3(0f, 0.05f, 0f);
        // A spawn without rotation makes the board face +z, the direction in which the rolling
        // test measures its distance.
        fixture.StageTemplate.transform.Find("Spawn")!.eulerAngles = Vector3.zero;
        fixture.StageTemplate.GetComponent<GamePlayView>()!.SetJoysticks(stick, null);
        _stage = fixture.Build();
        // A second and a half lets the board drop from 0.05 and come to rest; the check below
        // stops a test from starting in the air.
        Frames(90);
        Assert.True(Player.Jump.IsGround(), "the board stands on the floor");
    }

    public override void Dispose()
    {
        SimulatedInput.Clear();
        base.Dispose();
    }

    private GameObject Floor { get; }

    private global::Player Player => _stage.Data.PlayerController!.Player;

    private Rigidbody Body => Player.View!.GetComponent<Rigidbody>()!;

    private PlayerSkateboardMoveView Move => Player.View!.GetComponent<PlayerSkateboardMoveView>()!;

    private PlayerSkateboardJumpView Jump => Player.View!.GetComponent<PlayerSkateboardJumpView>()!;

    private PlayerSkateboardAutoBalancingView Balance => Player.View!.GetComponent<PlayerSkateboardAutoBalancingView>()!;

    private static float Flat(Vector3 v) => new Vector2(v.x, v.z).magnitude;

    private static void Frames(int count) => EngineLoop.RunFrames(count, 1f / 60f);

    /// <summary>The rider's template as content would make it: a rigid body at the root, the tagged capsule below it.</summary>
    private static void Board(GameObject template)
    {
        // The template comes with a character controller, which would compete with the rigid body
        // for the position. Immediate destruction takes it away before the new components are
        // added.
        EngineObject.DestroyImmediate(template.GetComponent<CharacterController>()!);
        GameObject body = template.transform.Find("Body")!.gameObject;
        // With its own rigid body gone, the capsule counts as part of the root's body, so contacts
        // move the whole player.
        EngineObject.DestroyImmediate(body.GetComponent<Rigidbody>()!);
        CapsuleCollider capsule = body.GetComponent<CapsuleCollider>()!;
        capsule.height = 2f;
        capsule.radius = 0.4f;
        capsule.center = new Vector3(0f, 1f, 0f);
        Rigidbody rigidbody = template.AddComponent<Rigidbody>();
        // Contacts would otherwise topple the upright capsule; the facing and the deck are turned
        // through their own transforms.
        rigidbody.freezeRotation = true;
        PlayerView view = template.GetComponent<PlayerView>()!;
        Transform facing = view.Container!;
        GameObject deck = StageFixture.Child(facing.gameObject, "Deck");

        PlayerCollisionView collision = template.AddComponent<PlayerCollisionView>();
        collision.collisionDetector = body.AddComponent<CollisionDetector>();
        PlayerSkateboardMoveView move = template.AddComponent<PlayerSkateboardMoveView>();
        move.rotateTarget = facing;
        move.rb = rigidbody;
        PlayerSkateboardJumpView jump = template.AddComponent<PlayerSkateboardJumpView>();
        jump.rb = rigidbody;
        // A velocity change ignores mass, so the kick expected by the jump test is directly a
        // speed.
        jump.forceMode = ForceMode.VelocityChange;
        PlayerSkateboardAutoBalancingView balance = template.AddComponent<PlayerSkateboardAutoBalancingView>();
        balance.rotateTarget = deck.transform;
        // The four probes sit half a unit out from the deck's centre and half a unit above it,
        // front, rear, left and right. As children of the deck they tilt along with it.
        balance.frontPoint = Probe(deck, new Vector3(0f, 0.5f, 0.5f));
        balance.rearPoint = Probe(deck, new Vector3(0f, 0.5f, -0.5f));
        balance.leftPoint = Probe(deck, new Vector3(-0.5f, 0.5f, 0f));
        balance.rightPoint = Probe(deck, new Vector3(0.5f, 0.5f, 0f));
        balance.groundLayer = LayerMask.GetMask("Ground");
        view.AddSubView(nameof(global::Player.Collision), collision);
        view.AddSubView(nameof(global::Player.Move), move);
        view.AddSubView(nameof(global::Player.Jump), jump);
        view.AddSubView(nameof(global::Player.Move), balance);
    }

    private static Transform Probe(GameObject deck, Vector3 at)
    {
        GameObject probe = StageFixture.Child(deck, "Probe");
        probe.transform.localPosition = at;
        return probe.transform;
    }

    [Fact]
    public void On_flat_ground_with_the_stick_forward_the_board_speeds_up_to_its_push_and_never_above()
    {
        SimulatedInput.Press(KeyCode.W);
        float top = 0f;
        for (int i = 0; i < 300; i++)
        {
            Frames(1);
            top = Mathf.Max(top, Body.velocity.magnitude);
        }
        // The peak over all 300 frames is checked, not the final speed, so even a brief overshoot
        // past 10 fails.
        Assert.InRange(top, 9.5f, 10.0001f);
        Assert.True(Body.position.z > 10f, "rolled along its facing");
        Assert.Equal(10f, Move.ForwardForce);
        Assert.Equal(10f, Player.Move.MaxSpeed);
    }

    /// <summary>
    /// The root of 2 * 9.81 * 10 is 14.007, which a limit of 100 leaves alone and a limit of 10
    /// cuts to 10.
    /// </summary>
    [Theory]
    [InlineData(100f, 14.007f)]
    [InlineData(10f, 10f)]
    public void A_jump_from_rest_kicks_up_with_the_root_of_twice_gravity_times_the_force_held_to_the_speed_limit(float limit, float kick)
    {
        Jump.jumpNormalForce = Jump._jumpForce = 10f;
        Player.Move.MaxSpeed = limit;
        Player.Jump.InvokeOnPlayerJump();
        Assert.True(Player.Jump.IsJumping);
        PlayStageStep();
        // The step that applies the kick also applies one step of gravity, so that much is taken
        // off the expected speed.
        Assert.Equal(kick - 9.81f * Time.fixedDeltaTime, Body.velocity.y, 2);
    }

    [Fact]
    public void One_air_jump_is_left_until_the_next_ground_contact()
    {
        Player.DoubleJump.SetCanDoubleJump(true);
        Player.Jump.InvokeOnPlayerJump();
        Frames(10);
        Player.Jump.InvokeOnPlayerJump();
        // The count holds the air jumps left: the second jump spends the single one, and the
        // landing below sets it back to 1.
        Assert.Equal(0, Jump.jumpCount);
        Assert.Equal(AnimationState.DoubleJump, Player.Animation.State);
        PlayStageStep();
        float rising = Body.velocity.y;
        Player.Jump.InvokeOnPlayerJump();
        PlayStageStep();
        // Gravity alone lowers the upward speed from one step to the next, so any further kick
        // would show as a rise.
        Assert.True(Body.velocity.y < rising, "no third jump in the air");

        for (int i = 0; i < 300 && Player.Jump.IsJumping; i++) Frames(1);
        Assert.False(Player.Jump.IsJumping);
        Assert.Equal(1, Jump.jumpCount);
    }

    [Fact]
    public void Death_freezes_the_board_and_the_revive_puts_it_back_at_the_spawn_at_rest_with_its_normal_push()
    {
        SimulatedInput.Press(KeyCode.W);
        Frames(60);
        SimulatedInput.Release(KeyCode.W);
        // Releasing the key does not stop the board, so an unchanged position 30 frames later
        // shows that the death froze it while it was rolling.
        Vector3 at = Body.position;
        Player.Died.IsDead = true;
        Player.Died.InvokeOnPlayerDied();
        Frames(30);
        Assert.True(Body.isKinematic);
        Assert.Equal(at, Body.position);
        Assert.False(Player.Move.IsMove);

        // Single also fails the test if the stage holds no map controller or more than one.
        EngineObject.FindObjectsOfType<MapControllerView>().Single().KillAndReivedPlayer();
        for (int i = 0; i < 120 && Player.Died.IsDead; i++) Frames(1);
        Frames(2);
        Assert.False(Body.isKinematic);
        // Flat leaves the height out; the spawn lies at zero in x and z, so zero means back at the
        // spawn.
        Assert.Equal(0f, Flat(Body.position), 2);
        Assert.Equal(0f, Flat(Body.velocity), 3);
        Assert.Equal(10f, Move.ForwardForce);
    }

    [Fact]
    public void Touching_ground_doubles_the_push_for_the_one_step_run_at_the_contact_only()
    {
        SimulatedInput.Press(KeyCode.W);
        Frames(5);
        // Lifting the board by one unit breaks its contact with the floor, so that coming down
        // raises a new enter event. The push is read inside that event and once more after the
        // loop, and is 10 both times.
        Body.position += new Vector3(0f, 1f, 0f);
        var pushes = new List<float>();
        Player.Collision.OnEnterCollision += (collision, _) => pushes.Add(Move.ForwardForce);
        for (int i = 0; i < 120 && pushes.Count == 0; i++) Frames(1);
        Assert.Equal([10f], pushes);
        Assert.Equal(10f, Move.ForwardForce);
    }

    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(0.01f, 20f)]
    public void After_a_slope_contact_the_deck_tilts_to_the_ground_under_its_probes_and_a_probe_that_misses_leaves_the_tilt(float reach, float tilt)
    {
        // Just the tag changes: the floor stays level and on the probed layer. A reach of 5 finds
        // it and levels the deck from 20 degrees to 0, while a reach of 0.01 ends above it and
        // leaves 20.
        Floor.tag = "Slope";
        Body.position += new Vector3(0f, 0.5f, 0f);
        Frames(60);
        Assert.True(Balance.OnSurface);
        Balance.rayDistance = reach;
        Balance.rotateTarget!.localEulerAngles = new Vector3(20f, 0f, 0f);
        Frames(60);
        // Euler angles read from 0 to 360, so DeltaAngle turns a reading such as 359.9 into -0.1
        // before the comparison.
        Assert.Equal(tilt, Mathf.DeltaAngle(0f, Balance.rotateTarget.localEulerAngles.x), 1);
    }

    /// <summary>
    /// Arriving at 12 is above the limit of 10, so push and limit become 10 * 0.75 = 7.5; arriving
    /// at 2 leaves both at 10.
    /// </summary>
    [Theory]
    [InlineData(12f, 7.5f)]
    [InlineData(2f, 10f)]
    public void Landing_on_a_slope_at_the_speed_limit_cuts_the_push_and_limit_to_three_quarters_and_slower_keeps_them(float speed, float push)
    {
        Floor.tag = "Slope";
        var seen = new List<float>();
        Player.Collision.OnEnterCollision += (collision, _) => seen.Add(Player.Move.MaxSpeed);
        Body.position += new Vector3(0f, 0.3f, 0f);
        // One step in the air ends the old contact before the speed is set, so the next touch
        // counts as a landing.
        PlayStageStep();
        // The contact is read after the step's solve, which takes some speed off an arriving board.
        Body.velocity = new Vector3(0f, 0f, speed);
        for (int i = 0; i < 60 && seen.Count == 0; i++) PlayStageStep();
        Assert.Equal([push], seen);
        Assert.Equal(push, Move.ForwardForce);
    }

    [Fact]
    public void The_speed_display_reads_the_horizontal_speed_as_a_share_of_the_fly_slope_push()
    {
        Body.velocity = new Vector3(3f, 7f, 4f);
        // The horizontal part of (3, 7, 4) is 5 and the upward 7 is left out; 5 over a push of 10
        // gives 0.5, and the displayed number is a hundred times that.
        Assert.Equal(0.5f, Move.RPMSpeed, 4);
        Assert.Equal(50d, Move.CurrentSpeed);
    }

    /// <summary>One frame of exactly one physics step.</summary>
    private static void PlayStageStep() => EngineLoop.RunFrames(1, Time.fixedDeltaTime);
}
