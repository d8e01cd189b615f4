/*
 * Checks the pogo-stick's hop impulse, rise height, fall speed, slide, combo, booster and lean
 * against exact numbers. The constructor builds a play stage whose template gets the pogo views
 * through Ride, then lets the player settle on the floor, so each test starts grounded. Tests
 * steer by holding W through the simulated keyboard and hop by raising the player's jump event.
 * Time moves on just when a test runs frames, so what is read between two runs is the state left
 * by the last frame.
 */
using Brenmark;
using Quorvanta;

namespace Velocrant.Tests.Gameplay;

/// <summary>The pogo-stick's jump and move views on the play stage, with their default values.</summary>
public sealed class PogoTests : GameplayTest
{
    private readonly PlayStage _stage;

    public PogoTests()
    {
        // The standard runner views stay off because Ride registers the pogo views under the same
        // Move and Jump names.
        _stage = new PlayStage(runner: false, dress: Ride);
        // Makes the stick follow the simulated keys; without it a pressed W would not steer.
        _stage.MoveStick.Keyboard = true;
        _stage.Settle();
    }

    public override void Dispose()
    {
        // Held keys live in static state, so a W still pressed at the end of a test would steer
        // the next one.
        SimulatedInput.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Runs on the template before the stage is built, so the built player already carries these
    /// views. The tests then read them from the live view, not from the template.
    /// </summary>
    private static void Ride(PlayerView view)
    {
        CharacterController controller = view.GetComponent<CharacterController>()!;
        PlayerPogoMoveView move = view.gameObject.AddComponent<PlayerPogoMoveView>();
        move._characterController = controller;
        move._rotateTarget = view.Container;
        PlayerPogoJumpView jump = view.gameObject.AddComponent<PlayerPogoJumpView>();
        jump.characterController = controller;
        jump.rotateTarget = view.Container;
        view.AddSubView(nameof(global::Player.Move), move);
        view.AddSubView(nameof(global::Player.Jump), jump);
    }

    private PlayerPogoJumpView Jump => _stage.View.GetComponent<PlayerPogoJumpView>()!;

    private PlayerPogoMoveView Move => _stage.View.GetComponent<PlayerPogoMoveView>()!;

    /// <summary>Frames of 1/60 s, one physics step in each of most of them.</summary>
    private static void Frames(int count) => EngineLoop.RunFrames(count, 1f / 60f);

    /// <summary>
    /// Checks the condition before each frame, so a condition that already holds costs no frame.
    /// The default limit of 2000 frames is about 33 simulated seconds; reaching it with the
    /// condition still unmet fails the test instead of hanging it.
    /// </summary>
    private void RunUntil(Func<bool> done, int limit = 2000)
    {
        for (int i = 0; i < limit && !done(); i++) Frames(1);
        Assert.True(done());
    }

    [Fact]
    public void A_standing_pogo_reads_a_zero_velocity_and_its_hop_gets_no_impulse_while_a_steered_hop_gets_one()
    {
        Frames(10);
        Assert.Equal(Vector3.zero, _stage.Controller.velocity);
        _stage.Player.Jump.InvokeOnPlayerJump();
        // The rise's first frame runs at once: one frame of its acceleration, no impulse.
        Assert.Equal(Jump.jumpAccleration / 60f, Jump.jumpVelocity.y, 3);
        Assert.True(Jump.IsRising);

        // Held W drags the stick; after the landing the slide window lets the rider move, so the next hop is a moving one.
        SimulatedInput.Press(KeyCode.W);
        RunUntil(() => _stage.Player.Slide.IsSliding);
        // The short limit of 20 frames, a third of a second, makes the wait fail if the slide does
        // not get the body moving soon after the landing.
        RunUntil(() => _stage.Controller.velocity != Vector3.zero && _stage.Controller.isGrounded, 20);
        _stage.Player.Jump.InvokeOnPlayerJump();
        Assert.Equal(5f * Jump.jumpForce, Jump.jumpVelocity.y, 3);
        Assert.True(Jump.jumpVelocity.z > 0f, "the impulse goes along the steered direction");
    }

    /// <summary>
    /// The same hop with and without one long frame, at its start or in its rise; the rider steers all the while, which
    /// carries the controller's vertical speed on, so the body rises at up to twice the hop's speed.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false, 0)]
    [InlineData(0.25f, false, 0)]
    [InlineData(0.1f, false, 2)]
    [InlineData(0.25f, false, 2)]
    [InlineData(0.1f, true, 0)]
    [InlineData(0.25f, true, 0)]
    public void One_long_frame_lifts_a_hop_no_higher_than_that_frame_at_twice_the_rise_target(float stall, bool moving, int longFrame)
    {
        // The quick rise of the game's pogo-stick: one long frame of its acceleration is several times the rise target.
        Jump.jumpForce = 1f;
        // A 0.25 s frame at 60 a second squared adds 15 to the speed in one go, so a rise that did
        // not hold its speed to the target would overshoot plainly.
        Jump.jumpAccleration = 60f;
        SimulatedInput.Press(KeyCode.W);
        float HopTop(float longFrameTime)
        {
            // HopTop runs twice on one stage, so the first hop and its slide must be over before
            // the player is put back at the same start.
            RunUntil(() => !_stage.Player.Jump.IsJumping && !_stage.Player.Slide.IsSliding);
            _stage.Stage.Data.PlayerController!.UpdatePlayerPosition(new Vector3(0f, 0.05f, 0f), Vector3.zero);
            Frames(60);
            if (moving)
            {
                _stage.Player.Jump.InvokeOnPlayerJump();
                RunUntil(() => _stage.Player.Slide.IsSliding);
                RunUntil(() => _stage.Controller.velocity != Vector3.zero && _stage.Controller.isGrounded, 20);
            }
            // Guards the setup: a case meant to be standing or moving must really be so, or the
            // comparison would measure the wrong kind of hop.
            Assert.Equal(moving, _stage.Controller.velocity != Vector3.zero);
            return _stage.JumpTop(longFrame, longFrameTime);
        }

        // Passing 1/60 s as the long frame makes all frames equal, which gives the undisturbed
        // height to compare with.
        float normal = HopTop(1f / 60f);
        Assert.InRange(HopTop(stall), normal / 2f, normal + stall * 2f * Jump.MaxJump);
    }

    [Fact]
    public void A_falling_pogo_never_goes_down_faster_than_twenty_a_second()
    {
        _stage.Stage.Data.PlayerController!.UpdatePlayerPosition(new Vector3(0f, 60f, 0f), Vector3.zero);
        // The teleport keeps the controller's grounded flag; this tiny upward move refreshes it,
        // so the player falls instead of hovering at 60.
        _stage.Controller.Move(new Vector3(0f, 0.01f, 0f));
        float lowest = 0f, slowest = 0f;
        for (int i = 0; i < 200 && _stage.View.transform.position.y > 1f; i++)
        {
            float before = _stage.View.transform.position.y;
            PlayStage.Step();
            // Measures the body's real speed from its change in height over one physics step,
            // apart from the speed the jump view reports. The loop ends near the floor, before a
            // landing could shorten a step.
            lowest = Mathf.Min(lowest, (_stage.View.transform.position.y - before) / Time.fixedDeltaTime);
            slowest = Mathf.Min(slowest, Jump.jumpVelocity.y);
        }
        Assert.Equal(-20f, slowest, 3);
        Assert.InRange(lowest, -20.001f, -19f);
    }

    [Fact]
    public void A_landing_on_ground_slides_for_a_moment_falls_at_fifteen_and_the_combo_falls_back_a_second_later()
    {
        _stage.Player.Jump.InvokeOnPlayerJump();
        RunUntil(() => _stage.Player.Slide.IsSliding);
        float landed = Time.time;
        Assert.False(_stage.Player.Jump.IsJumping);
        Assert.Equal(-15f, Jump.jumpVelocity.y);
        Assert.Equal(2, Jump.jumpCombo);
        Assert.Equal(AnimationState.Landing, _stage.Player.Animation.State);

        RunUntil(() => !_stage.Player.Slide.IsSliding);
        Assert.Equal(0.15f, Time.time - landed, 1);
        // The second is counted from the landing, not from the end of the slide, and one decimal
        // of precision absorbs the frame length.
        RunUntil(() => Jump.jumpCombo == 1);
        Assert.Equal(1f, Time.time - landed, 1);
    }

    [Fact]
    public void Held_hopping_raises_the_combo_to_three_and_no_further()
    {
        _stage.Player.Jump.IsHoldJump = true;
        var combos = new List<int>();
        _stage.Player.Jump.InvokeOnPlayerJump();
        for (int landing = 0; landing < 3; landing++)
        {
            RunUntil(() => _stage.Player.Slide.IsSliding);
            combos.Add(Jump.jumpCombo);
            // Waiting for the slide to end keeps one landing from being recorded twice. The jump
            // event is raised once; the hold flag brings the later hops.
            RunUntil(() => !_stage.Player.Slide.IsSliding);
        }
        Assert.Equal([2, 3, 3], combos);
    }

    [Fact]
    public void The_booster_doubles_the_jump_force_and_its_rise_target_and_switching_it_off_restores_them()
    {
        Jump.OnBoosterOn();
        Assert.Equal(20f, Jump.jumpForce);
        // The target is the root of twice gravity times the force: 2 * 9.81 * 20 = 392.4 gives
        // 19.81, and a force of 10 gives 14.007. Doubling the force therefore raises the target by
        // about 1.41, not by 2.
        Assert.Equal(19.81f, Jump.MaxJump, 2);
        Jump.OnBoosterOff();
        Assert.Equal(10f, Jump.jumpForce);
        Assert.Equal(14.007f, Jump.MaxJump, 3);
    }

    [Fact]
    public void The_rider_leans_with_the_stick_up_to_its_largest_angle_and_moves_sideways_only_in_the_air()
    {
        SimulatedInput.Press(KeyCode.W);
        Vector3 start = _stage.View.transform.position;
        Frames(60);
        Assert.Equal(35f, Move.currentXRotation);
        Assert.True(Move.isDragging);
        // A full second of steering on the floor must leave the position exactly unchanged: the
        // stick leans the rider there but does not carry him.
        Assert.Equal(start, _stage.View.transform.position);

        _stage.Player.Jump.InvokeOnPlayerJump();
        Frames(20);
        Vector3 moved = _stage.View.transform.position - start;
        Assert.True(new Vector2(moved.x, moved.z).magnitude > 0.5f, "steered along the body's facing in the air");
        SimulatedInput.Release(KeyCode.W);
        Frames(1);
        Assert.False(Move.isDragging);
    }
}
