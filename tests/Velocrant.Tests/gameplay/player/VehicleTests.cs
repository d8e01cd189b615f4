using Quorvanta;

namespace Velocrant.Tests.Gameplay;

public sealed class VehicleTests : GameplayTest
{
    private static readonly Vector3 BoardCentre = new(0f, 0.4f, 0f);
    private readonly PlayStage _stage;

    public VehicleTests()
    {
        _stage = new PlayStage(dress: view =>
        {
            GameObject root = view.gameObject;
            Transform holder = StageFixture.Child(view.Container!.gameObject, "Character").transform;
            PlayerVehicleView vehicle = root.AddComponent<PlayerVehicleView>();
            vehicle.container = StageFixture.Child(root, "Slot").transform;
            StageFixture.Child(vehicle.container.gameObject, "Leftover");
            vehicle.playerContainer = holder;
            vehicle.playerView = root;
            vehicle.SetSkateboard(Board(root));
            vehicle.animations = [Trick(root, "TrickA"), Trick(root, "TrickB")];
            view.AddSubView(nameof(Player.Vehicle), vehicle);
        });
        _stage.Settle();
    }

    private Player Player => _stage.Player;

    private PlayerVehicleView Vehicle => _stage.View.GetComponent<PlayerVehicleView>()!;

    private CountedTrick[] Tricks => Vehicle.animations.Cast<CountedTrick>().ToArray();

    private static VehicleVisualConfig Board(GameObject root)
    {
        GameObject board = StageFixture.Child(root, "Board");
        VehicleVisualConfig config = board.AddComponent<VehicleVisualConfig>();
        var controller = new AnimatorController("Board");
        AnimatorLayer layer = controller.AddLayer("Base");
        foreach (string state in new[] { "Ride", "TrickA", "TrickB" }) layer.AddState(state);
        Animator animator = board.AddComponent<Animator>();
        animator.controller = controller;
        SphereCollider size = board.AddComponent<SphereCollider>();
        size.center = BoardCentre;
        size.radius = 0.6f;
        config.SetParts([], Vector3.zero, Vector3.zero, animator);
        return config;
    }

    private static CountedTrick Trick(GameObject root, string state)
    {
        CountedTrick trick = root.AddComponent<CountedTrick>();
        trick.SetStateName(state);
        return trick;
    }

    [Fact]
    public void TheBoardsSphereBecomesThePlayersColliderAndGroundCheckAndLiftsTheCharacterOnce()
    {
        SphereCollider sphere = Assert.Single(_stage.View.GetComponents<SphereCollider>());
        Assert.Equal(0.6f, sphere.radius);
        Assert.Equal(BoardCentre, sphere.center);
        Assert.Equal(0.6f, Player.Jump.GroundSphereRadius);
        Assert.Equal(new Vector3(0f, 0.215f, 0f), Vehicle.playerContainer!.localPosition);
        Assert.Equal(0, Vehicle.container!.childCount);
        Assert.Same(Player.Vehicle.VehicleView, _stage.View.transform.Find("Board")!.GetComponent<VehicleVisualConfig>());

        Player.Vehicle.InvokeOnUpdateCurrentVehicle();

        Assert.Single(_stage.View.GetComponents<SphereCollider>());
        foreach (CountedTrick trick in Tricks) Assert.Same(Player.Vehicle.VehicleView!.Animator, trick.Animator);
    }

    [Fact]
    public void JumpRequestsWithinTheCooldownPlayOneTrickAndTheFirstIsTheFirstEntry()
    {
        Player.Jump.InvokeOnPlayerJump();
        PlayStage.Step(5);
        Player.Jump.InvokeOnPlayerJump();

        Assert.Equal([1, 0], Tricks.Select(t => t.Plays));
        Assert.True(Player.Vehicle.VehicleView!.Animator!.GetNextStateInfo(0).IsName("TrickA")
            || Player.Vehicle.VehicleView.Animator.GetCurrentStateInfo(0).IsName("TrickA"));

        PlayStage.Step(10);
        Assert.False(Vehicle.IsCooldown);
        Player.Jump.InvokeOnPlayerJump();
        Assert.Equal(2, Tricks.Sum(t => t.Plays));
    }

    [Fact]
    public void AReviveLevelsTheBoard()
    {
        Transform board = Player.Vehicle.VehicleView!.transform;
        board.localRotation = Quaternion.Euler(0f, 0f, 120f);

        Player.Controller.InvokePlayerRevived();

        Assert.Equal(Quaternion.identity, board.localRotation);
    }

    /// <summary>Counts its plays, to tell one trick from two.</summary>
    private sealed class CountedTrick : CharacterAnimation
    {
        public int Plays { get; private set; }

        public override void Play()
        {
            Plays++;
            base.Play();
        }
    }
}
