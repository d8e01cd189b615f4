using _Velocrant.Scripts;
using _Velocrant.Scripts.Camera;

namespace Velocrant.Tests.Gameplay;

public sealed class CameraTests : GameplayTest
{
    private readonly PlayStage _stage;
    private readonly FollowCameraRig _rig;
    private readonly CameraControllerMoveView _move;
    private readonly CameraControllerFollowView _follow;

    public CameraTests()
    {
        _stage = new PlayStage();
        _stage.Settle();
        _rig = _stage.CameraObject.AddComponent<FollowCameraRig>();
        var views = new GameObject("CameraViews");
        _move = views.AddComponent<CameraControllerMoveView>();
        _move.freeLookCamera = _rig;
        _move.rotateXSpeed = 5f;
        _move.rotateYSpeed = 1f;
        _move.rotateFollowYSpeed = 90f;
        _follow = views.AddComponent<CameraControllerFollowView>();
        _follow.freeLookCamera = _rig;
        _follow._camera = _stage.CameraObject.GetComponent<Velocrant.Engine.Camera>();
        _move.Setup(_stage.Stage.Data.CameraController!);
        _follow.Setup(_stage.Stage.Data.CameraController!);
    }

    public override void Dispose()
    {
        SimulatedInput.Clear();
        base.Dispose();
    }

    [Fact]
    public void DraggingOnTheCameraHalfOrbitsAndTheVerticalAxisStaysWithinZeroAndPointEightyFive()
    {
        Vector2 at = new(Screen.width * 0.75f, Screen.height * 0.5f);
        Pointer.Down(at);
        Assert.True(_stage.CameraStick.isPointerDown);
        for (int i = 0; i < 40; i++) Pointer.MoveTo(at += new Vector2(4f, 30f));
        Assert.Equal(0f, _rig.YAxis.Value, 3);
        Assert.True(_rig.XAxis.Value > 1f, "a drag to the right turns the orbit");
        for (int i = 0; i < 80; i++) Pointer.MoveTo(at += new Vector2(0f, -30f));
        Assert.InRange(_rig.YAxis.Value, 0.84f, 0.85f);
        Pointer.Up();
        Assert.False(_stage.CameraStick.isPointerDown);
    }

    [Fact]
    public void HoldingTheMoveStickSidewaysTurnsTheCameraExceptWhileClimbing()
    {
        Vector2 centre = new(300f, 300f);
        Pointer.Down(centre);
        Pointer.MoveTo(centre + new Vector2(100f, 0f));
        float before = _rig.XAxis.Value;
        PlayStage.Step(10);
        Assert.True(_rig.XAxis.Value - before > 10f, "a stick held to the right turns the orbit");

        // The climb view is off, so nothing ends the climb that this test sets.
        _stage.LiveClimb.enabled = false;
        _stage.Player.Climb.IsClimmbing = true;
        PlayStage.Step();
        Assert.True(_stage.Player.Climb.IsClimmbing);
        before = _rig.XAxis.Value;
        PlayStage.Step(10);
        Assert.Equal(before, _rig.XAxis.Value);
        Pointer.Up();
    }

    [Fact]
    public void EachTeleportBindsTheRigToThePlayerAndZeroesItsDamping()
    {
        Assert.Same(_follow._camera, _stage.Stage.Data.CameraController!.Camera);
        _rig.XAxis.Value = 33f;
        _rig.YAxis.Value = 0.3f;
        _stage.Stage.Data.PlayerController!.UpdatePlayerPosition(new Vector3(5f, 0.05f, 5f), Vector3.zero);

        Assert.Same(_stage.View.transform, _rig.Follow);
        Assert.Same(_stage.View.Container, _rig.LookAt);
        Assert.Equal(-90f, _rig.XAxis.Value);
        Assert.Equal(0.3f, _rig.YAxis.Value);
        CameraOrbit middle = _rig.GetRig(1)!;
        Assert.Equal(0f, middle.XDamping + middle.YDamping + middle.ZDamping + middle.LookaheadTime + middle.LookaheadSmoothing);
        PlayStage.Step();
        Assert.Equal(_rig.OrbitPosition(), _stage.CameraObject.transform.position);
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(270f, 0.25f)]
    public void ResetCameraTurnsTheOrbitBehindThePlayer(float yaw, float expected)
    {
        _stage.View.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        _follow.ResetCamera();
        Assert.Equal(expected, _rig.XAxis.Value, 4);
        Assert.Equal(0.5f, _rig.YAxis.Value);
    }
}
