using Quorvanta;

namespace Velocrant.Tests.Gameplay;

public sealed class JumpTests : GameplayTest
{
    private readonly PlayStage _stage;

    public JumpTests()
    {
        _stage = new PlayStage();
        _stage.Settle();
    }

    public override void Dispose()
    {
        SimulatedInput.Clear();
        base.Dispose();
    }

    /// <summary>Frames until the rise ends; the highest upward speed seen.</summary>
    private float RunRise(PlayerJumpView jump)
    {
        float top = 0f;
        for (int i = 0; i < 2000 && jump.IsRising; i++)
        {
            PlayStage.Step();
            top = Mathf.Max(top, jump.jumpVelocity.y);
        }
        Assert.False(jump.IsRising);
        return top;
    }

    [Theory]
    [InlineData(false, 14.007f)]
    [InlineData(true, 24.261f)]
    public void TheRiseStopsAtTheCapOfTheJumpForceAndTheHighJumpTriplesTheForce(bool high, float cap)
    {
        PlayerJumpView jump = _stage.LiveJump;
        // A faster rise reaches the same cap in fewer frames.
        jump.jumpAccleration = 100f;
        if (high) _stage.Player.Jump.InvokeOnPlayerHighJump();
        else
        {
            SimulatedInput.Press(KeyCode.Space);
            PlayStage.Step();
        }
        Assert.True(_stage.Player.Jump.IsJumping);
        Assert.Equal(AnimationState.Jump, _stage.Player.Animation.State);

        float top = RunRise(jump);

        Assert.InRange(top, cap, cap + 2f);
        Assert.Equal(10f, jump.jumpForce);
        PlayStage.Step();
        Assert.True(jump.jumpVelocity.y < top);
    }

    /// <summary>
    /// The same jump with and without one long frame in its rise. A running player's move carries the controller's
    /// vertical speed on, so the body rises at up to twice the jump's speed.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.25f, false)]
    [InlineData(0.1f, true)]
    [InlineData(0.25f, true)]
    public void OneLongFrameInTheRiseLiftsAJumpNoHigherThanThatFrameAtTwiceTheCap(float stall, bool running)
    {
        PlayerJumpView jump = _stage.LiveJump;
        // The game's quick rise to a low cap: one long frame of its acceleration is several times the cap.
        jump.jumpForce = 1.5f;
        jump.jumpAccleration = 60f;
        float cap = Mathf.Sqrt(-2f * jump.jumpForce * jump.gravity);
        float JumpTop(float longFrameTime)
        {
            _stage.Stage.Data.PlayerController!.UpdatePlayerPosition(new Vector3(0f, 0.05f, -90f), Vector3.zero);
            SimulatedInput.SetKey(KeyCode.W, running);
            EngineLoop.RunFrames(30, 1f / 60f);
            float top = _stage.JumpTop(2, longFrameTime);
            SimulatedInput.Release(KeyCode.W);
            return top;
        }

        float normal = JumpTop(1f / 60f);
        Assert.InRange(JumpTop(stall), normal / 2f, normal + stall * 2f * cap);
    }

    [Fact]
    public void AFallingPlayerNeverGoesBelowTheFallSpeedLimit()
    {
        _stage.Stage.Data.PlayerController!.UpdatePlayerPosition(new Vector3(500f, 50f, 0f), Vector3.zero);
        _stage.Controller.Move(new Vector3(0f, 0.01f, 0f));
        PlayStage.Step(200);
        Assert.Equal(-20f, _stage.LiveJump.jumpVelocity.y, 4);
    }

    [Fact]
    public void LandingOnAGroundTriggerEndsTheJumpAndTheNextFallStartsAtFifteenDown()
    {
        PlayerJumpView jump = _stage.LiveJump;
        jump.jumpAccleration = 100f;
        _stage.Player.DoubleJump.SetCanDoubleJump(true);
        _stage.Player.Jump.InvokeOnPlayerJump();
        PlayStage.Step(5);
        _stage.Player.Jump.InvokeOnPlayerJump();
        Assert.Equal(0, jump.jumpCount);
        Assert.Equal(AnimationState.DoubleJump, _stage.Player.Animation.State);
        _stage.Player.Jump.InvokeOnPlayerJump();
        Assert.Equal(0, jump.jumpCount);

        for (int i = 0; i < 1000 && _stage.Player.Jump.IsJumping; i++) PlayStage.Step();

        Assert.False(_stage.Player.Jump.IsJumping);
        Assert.Equal(1, jump.jumpCount);
        Assert.Equal(new Vector3(0f, -15f, 0f), jump.jumpVelocity);
        Assert.Equal(AnimationState.Idle, _stage.Player.Animation.State);
    }

    [Fact]
    public void RunningOffALedgeLeavesOneSecondOfRealTimeToJumpEvenAtAnotherTimeScale()
    {
        _stage.Stage.Data.PlayerController!.UpdatePlayerPosition(new Vector3(0f, 0.05f, 98f), Vector3.zero);
        Time.timeScale = 0.5f;
        SimulatedInput.Press(KeyCode.W);
        PlayerJumpView jump = _stage.LiveJump;
        int frames = 0;
        while (!jump.CanLateJump && frames++ < 500) EngineLoop.RunFrame(0.01f);
        Assert.True(jump.CanLateJump, "leaving the ground trigger opens the window");
        SimulatedInput.Release(KeyCode.W);

        EngineLoop.RunFrames(90, 0.01f);
        Assert.True(jump.CanLateJump);
        EngineLoop.RunFrames(15, 0.01f);
        Assert.False(jump.CanLateJump);
        Time.timeScale = 1f;

        _stage.Player.Jump.InvokeOnPlayerJump();
        Assert.False(_stage.Player.Jump.IsJumping);
    }

    [Fact]
    public void AJumpInsideTheLateWindowIsAllowedInTheAir()
    {
        _stage.Stage.Data.PlayerController!.UpdatePlayerPosition(new Vector3(0f, 0.05f, 98f), Vector3.zero);
        SimulatedInput.Press(KeyCode.W);
        PlayerJumpView jump = _stage.LiveJump;
        for (int i = 0; i < 300 && !jump.CanLateJump; i++) PlayStage.Step();
        Assert.False(_stage.Controller.isGrounded && _stage.View.transform.position.z < 100f);

        _stage.Player.Jump.InvokeOnPlayerJump();

        Assert.True(_stage.Player.Jump.IsJumping);
        Assert.False(jump.CanLateJump);
        // Running, so the jump pushes along the facing.
        Assert.Equal(2f, jump.jumpVelocity.z, 3);
    }

    [Fact]
    public void SpaceInTheAirDoesNotJump()
    {
        _stage.Controller.Move(new Vector3(0f, 3f, 0f));
        SimulatedInput.Press(KeyCode.Space);
        PlayStage.Step();
        Assert.False(_stage.Player.Jump.IsJumping);
    }

    [Fact]
    public void FlyingLiftsThePlayerAndKeepsGravityOff()
    {
        var flyView = _stage.View.gameObject.AddComponent<PlayerFlyView>();
        flyView._characterController = _stage.Controller;
        flyView._maxHeight = 100f;
        flyView._heightOffset = 3f;
        flyView.Setup(_stage.Player.Fly);
        _stage.Player.Controller.InvokePlayerFly(true);
        Assert.Equal(AnimationState.Fly, _stage.Player.Animation.State);

        PlayStage.Step(150);

        float y = _stage.View.transform.position.y;
        Assert.InRange(y, 3f, 4f);
        PlayStage.Step(50);
        Assert.Equal(y, _stage.View.transform.position.y, 3);
    }
}
