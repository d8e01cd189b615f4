using Quorvanta;

namespace Velocrant.Tests.Gameplay;

public sealed class MovementTests : GameplayTest
{
    private readonly PlayStage _stage;

    public MovementTests()
    {
        _stage = new PlayStage();
        _stage.Settle();
    }

    public override void Dispose()
    {
        SimulatedInput.Clear();
        base.Dispose();
    }

    [Fact]
    public void HoldingWAcceleratesByATenthEachPhysicsStepToTopSpeedInTwoSeconds()
    {
        PlayerMoveView move = _stage.LiveMove;
        Vector3 start = _stage.View.transform.position;
        SimulatedInput.Press(KeyCode.W);
        PlayStage.Step();
        Assert.True(_stage.Player.Move.IsMove);
        Assert.Equal(0f, move.speed);

        var speeds = new List<float>();
        for (int i = 0; i < 105; i++)
        {
            PlayStage.Step();
            speeds.Add(move.speed);
        }

        Assert.Equal(0.1f, speeds[0], 4);
        Assert.Equal(5f, speeds[49], 3);
        Assert.Equal(10f, speeds[99], 3);
        Assert.All(speeds.Skip(100), s => Assert.Equal(10f, s));
        Assert.Equal(AnimationState.Run, _stage.Player.Animation.State);
        // The camera looks along +z and the player faces it, so it runs away from the camera.
        Assert.True(_stage.View.transform.position.z - start.z > 10f);
        Assert.Equal(1f, _stage.View.Container!.forward.z, 4);
    }

    [Fact]
    public void ReleasingBrakesAtTwiceTheRateAndShowsIdleFromHalfASpeedWhileStillSliding()
    {
        PlayerMoveView move = _stage.LiveMove;
        SimulatedInput.Press(KeyCode.W);
        PlayStage.Step(110);
        SimulatedInput.Release(KeyCode.W);
        PlayStage.Step();
        Assert.False(_stage.Player.Move.IsMove);

        var journal = new List<(float Speed, AnimationState State, float Z)>();
        for (int i = 0; i < 60; i++)
        {
            PlayStage.Step();
            journal.Add((move.speed, _stage.Player.Animation.State, _stage.View.transform.position.z));
        }

        Assert.Equal(9.8f, journal[0].Speed, 3);
        Assert.Equal(9.6f, journal[1].Speed, 3);
        int idle = journal.FindIndex(e => e.State == AnimationState.Idle);
        Assert.True(journal[idle].Speed <= 0.5f && journal[idle - 1].Speed > 0.5f, "Idle starts at 0.5 or below");
        Assert.True(journal[idle].Speed > 0f);
        Assert.True(journal[idle + 1].Z > journal[idle].Z, "the player slides on at the small speed");
        Assert.Equal(0f, journal[^1].Speed);
    }

    [Fact]
    public void WAndDTogetherSteerDiagonallyRelativeToTheCamera()
    {
        _stage.CameraObject.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        SimulatedInput.Press(KeyCode.W);
        SimulatedInput.Press(KeyCode.D);
        PlayStage.Step(150);

        Vector2 input = _stage.LiveMove.JoystickInput;
        Assert.Equal(0.7071f, input.x, 4);
        Assert.Equal(0.7071f, input.y, 4);
        // Camera forward is +x and its right is -z: forward + right is (0.7071, 0, -0.7071).
        Vector3 facing = _stage.View.Container!.forward;
        Assert.Equal(0.7071f, facing.x, 2);
        Assert.Equal(-0.7071f, facing.z, 2);
    }

    [Fact]
    public void DraggingTheMoveJoystickSteersAndReleasingItBrakes()
    {
        Vector2 centre = new(300f, 300f);
        Pointer.Down(centre);
        Pointer.MoveTo(centre + new Vector2(0f, 100f));
        Assert.True(_stage.MoveStick.isPointerDown);
        Assert.Equal(1f, _stage.MoveStick.Vertical, 3);

        PlayStage.Step(30);
        Assert.True(_stage.Player.Move.IsMove);
        Assert.Equal(3f, _stage.LiveMove.speed, 2);

        Pointer.Up();
        PlayStage.Step(2);
        Assert.False(_stage.Player.Move.IsMove);
        Assert.InRange(_stage.LiveMove.speed, 2.3f, 2.8f);
    }

    [Fact]
    public void InputOnTheDeadZoneRadiusNeitherSteersNorTurns()
    {
        Vector2 centre = new(300f, 300f);
        Pointer.Down(centre);
        Pointer.MoveTo(centre + new Vector2(10f, 0f));
        Assert.Equal(0.1f, _stage.MoveStick.Horizontal, 4);
        Quaternion before = _stage.View.Container!.rotation;

        PlayStage.Step(20);

        Assert.False(_stage.Player.Move.IsMove);
        Assert.Equal(0f, _stage.LiveMove.speed);
        Assert.Equal(before, _stage.View.Container.rotation);
    }

    [Fact]
    public void ATrainingPressOnTheStickEndsTraining()
    {
        _stage.Player.Stamina.SetTraining(true, false);
        _stage.Player.Speed.SetTraining(true, false);
        Pointer.Down(new Vector2(300f, 300f));
        Assert.False(_stage.Player.Stamina.IsTraining);
        Assert.False(_stage.Player.Speed.IsMoveTraining);
        Pointer.Up();
    }

    [Fact]
    public void DeathEndsSteeringAndNothingMovesWhileDead()
    {
        SimulatedInput.Press(KeyCode.W);
        PlayStage.Step(20);
        Assert.True(_stage.Player.Move.IsMove);

        _stage.Player.Died.IsDead = true;
        _stage.Player.Died.InvokeOnPlayerDied();
        Vector3 at = _stage.View.transform.position;
        PlayStage.Step(20);

        Assert.False(_stage.Player.Move.IsMove);
        Assert.Equal(at.z, _stage.View.transform.position.z, 4);
    }

    [Fact]
    public void AnExhaustedPlayerStopsAndCannotMoveUntilStaminaComesBack()
    {
        SimulatedInput.Press(KeyCode.W);
        PlayStage.Step(20);
        _stage.Player.Stamina.CurrentStamina = 0f;
        PlayStage.Step(5);
        Assert.False(_stage.Player.Move.IsMove);
        Assert.Equal(0f, _stage.LiveMove.speed);
        Assert.Equal(AnimationState.Idle, _stage.Player.Animation.State);

        _stage.Player.Stamina.CurrentStamina = _stage.Player.Stamina.MaxStamina;
        PlayStage.Step(5);
        Assert.True(_stage.Player.Move.IsMove);
    }

    [Fact]
    public void AKnockbackPushesAlongTheFlatDirectionIgnoresInputAndKeepsItsDurationForLaterZeroDurations()
    {
        PlayerMoveView move = _stage.LiveMove;
        float before = _stage.View.transform.position.x;
        move.ApplyKnockback(new Vector3(2f, 5f, 0f), 10f, 0f);
        // Made unit length before its height is dropped.
        Assert.Equal(2f / Mathf.Sqrt(29f), move.knockbackDirection.x, 4);
        Assert.Equal(0f, move.knockbackDirection.y);
        Assert.Equal(0.5f, move.knockbackDuration);
        SimulatedInput.Press(KeyCode.W);
        PlayStage.Step(10);
        Assert.True(move.IsKnockedBack());
        Assert.False(_stage.Player.Move.IsMove);
        Assert.True(_stage.View.transform.position.x - before > 0.2f);
        PlayStage.Step(20);
        Assert.False(move.IsKnockedBack());

        move.ApplyKnockback(Vector3.forward, 1f, 2f);
        move.StopKnockback();
        move.ApplyKnockback(Vector3.forward, 1f, 0f);
        Assert.Equal(2f, move.knockbackDuration);
        _stage.Player.Move.HandleStopKnockedBack();
        Assert.False(move.IsKnockedBack());

        _stage.Player.Climb.IsClimmbing = true;
        move.ApplyKnockback(Vector3.forward, 1f, 0f);
        Assert.False(move.IsKnockedBack());
    }

    [Fact]
    public void RaisingTheTopSpeedLetsThePlayerSpeedUpAndLoweringItClampsAtTheNextStep()
    {
        SimulatedInput.Press(KeyCode.W);
        PlayStage.Step(110);
        _stage.Player.PlayerProfile._speed = 12f;
        PlayStage.Step(30);
        Assert.Equal(12f, _stage.LiveMove.speed, 3);
        _stage.Player.PlayerProfile._speed = 4f;
        PlayStage.Step();
        Assert.Equal(4f, _stage.LiveMove.speed, 3);
    }
}
