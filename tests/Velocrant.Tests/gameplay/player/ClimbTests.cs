using Quorvanta;

namespace Velocrant.Tests.Gameplay;

public sealed class ClimbTests : GameplayTest
{
    private const float LadderTop = 4f;
    private readonly PlayStage _stage;

    public ClimbTests()
    {
        _stage = new PlayStage();
        // A wall just ahead of the player, with the ladder's trigger volume in front of it.
        var wall = new GameObject("Wall");
        wall.AddComponent<BoxCollider>().size = new Vector3(2f, LadderTop, 0.4f);
        wall.transform.position = new Vector3(0f, LadderTop / 2f, 1.2f);
        var ladder = new GameObject("Ladder") { tag = "Ladder" };
        BoxCollider volume = ladder.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(2f, LadderTop, 0.7f);
        ladder.transform.position = new Vector3(0f, LadderTop / 2f, 0.65f);
        // The spawn teleport puts the player into the ladder's volume.
        PlayStage.Step(60);
    }

    public override void Dispose()
    {
        SimulatedInput.Clear();
        base.Dispose();
    }

    private static Vector2 Stick => new(300f, 300f);

    [Fact]
    public void EnteringALadderClimbsAtNineTenthsOfTheSpeedAndTopsOutWithAPushForward()
    {
        Assert.True(_stage.Player.Climb.IsClimmbing);
        Assert.Equal(1f, _stage.View.Container!.forward.z, 3);
        Pointer.Down(Stick);
        Pointer.MoveTo(Stick + new Vector2(0f, 100f));
        PlayStage.Step();
        Assert.Equal(9f, _stage.LiveClimb.ClimbSpeed, 3);
        Assert.Equal(new Vector3(0f, 9f, 0f), _stage.LiveClimb.climbMovement);
        Assert.True(_stage.Player.Climb.IsClimbStamina);
        Assert.Equal(AnimationState.ClimbUp, _stage.Player.Animation.State);

        int frames = 0;
        while (_stage.Player.Climb.IsClimmbing && frames++ < 200) PlayStage.Step();

        Assert.False(_stage.Player.Climb.IsClimmbing);
        Assert.Contains(Log.Lines, l => l.Message == "No ladder detected! Exiting climb mode.");
        // One step of the push over the edge at 5 per second.
        Assert.InRange(_stage.View.transform.position.z, 0.09f, 0.3f);
        Assert.True(_stage.View.transform.position.y > LadderTop - 0.5f);
        Pointer.Up();
    }

    [Fact]
    public void HalfDeflectionClimbsAtHalfSpeedAndHangingStillDrainsNothing()
    {
        Pointer.Down(Stick);
        Pointer.MoveTo(Stick + new Vector2(0f, 50f));
        PlayStage.Step();
        Assert.Equal(4.5f, _stage.LiveClimb.climbMovement.y, 3);
        Pointer.MoveTo(Stick);
        PlayStage.Step();
        Assert.False(_stage.Player.Climb.IsClimbStamina);
        float y = _stage.View.transform.position.y;
        PlayStage.Step(10);
        Assert.Equal(y, _stage.View.transform.position.y, 4);
        Pointer.Up();
    }

    [Fact]
    public void PullingDownAtTheFootEndsTheClimbAndAJumpPushesBackOffTheLadder()
    {
        Pointer.Down(Stick);
        Pointer.MoveTo(Stick + new Vector2(0f, -100f));
        PlayStage.Step();
        Assert.False(_stage.Player.Climb.IsClimmbing);
        Pointer.Up();

        _stage.Player.Climb.IsClimmbing = true;
        _stage.Player.Jump.InvokeOnPlayerJump();
        Assert.False(_stage.Player.Climb.IsClimmbing);
        Assert.Equal(-6f, _stage.LiveJump.jumpVelocity.z, 1);
    }
}
