using Quorvanta;

namespace Velocrant.Tests.Gameplay;

/// <summary>
/// The stage fixture with a playable player: floor with a "Ground" trigger over it, the move and camera joysticks on
/// a screen-space canvas (move on the left half, camera on the right), a camera looking along +z, and the
/// capability views on the player template.
/// </summary>
internal sealed class PlayStage
{
    public static readonly Vector2 MoveStickCentre = new(200f, 200f);
    public static readonly Vector2 CameraStickCentre = new(1400f, 400f);

    /// <param name="dress">Adds further views to the player template before the stage is built.</param>
    /// <param name="runner">Gives the template the standard move and jump views; a variant's test adds its own through <paramref name="dress"/>.</param>
    public PlayStage(float topSpeed = 10f, Action<PlayerView>? dress = null, bool runner = true)
    {
        Pointer.EventSystem();
        Canvas canvas = UiBuilder.Canvas();
        MoveStick = Stick(canvas, "MoveJoystick", Vector2.zero, new Vector2(0.5f, 1f));
        CameraStick = Stick(canvas, "CameraJoystick", new Vector2(0.5f, 0f), Vector2.one);

        var floor = new GameObject("Floor");
        floor.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        Ground = new GameObject("GroundTrigger") { tag = "Ground" };
        BoxCollider trigger = Ground.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(200f, 0.4f, 200f);

        Fixture = new StageFixture();
        GameObject template = Fixture.PlayerTemplate;
        CharacterController controller = template.GetComponent<CharacterController>()!;
        controller.height = 2f;
        controller.radius = 0.4f;
        controller.center = new Vector3(0f, 1f, 0f);
        PlayerView view = template.GetComponent<PlayerView>()!;
        Transform container = view.Container!;
        GameObject body = template.transform.Find("Body")!.gameObject;
        CapsuleCollider capsule = body.GetComponent<CapsuleCollider>()!;
        capsule.height = 2f;
        capsule.radius = 0.4f;
        capsule.center = controller.center;
        body.GetComponent<Rigidbody>()!.isKinematic = true;
        body.GetComponent<Rigidbody>()!.useGravity = false;
        PlayerCollisionView collision = template.AddComponent<PlayerCollisionView>();
        collision.collisionDetector = body.AddComponent<CollisionDetector>();
        view.AddSubView(nameof(global::Player.Collision), collision);
        PlayerClimbView climb = template.AddComponent<PlayerClimbView>();
        climb.characterController = controller;
        climb.rotateTarget = container;
        view.AddSubView(nameof(global::Player.Climb), climb);
        if (runner)
        {
            PlayerMoveView move = template.AddComponent<PlayerMoveView>();
            move.characterController = controller;
            move.rotateTarget = container;
            PlayerJumpView jump = template.AddComponent<PlayerJumpView>();
            jump.characterController = controller;
            jump.rotateTarget = container;
            view.AddSubView(nameof(global::Player.Move), move);
            view.AddSubView(nameof(global::Player.Jump), jump);
        }
        // On the floor: a teleport keeps the controller's grounded flag, so a spawn in the air would hover.
        Fixture.StageTemplate.transform.Find("Spawn")!.position = new Vector3(0f, 0.05f, 0f);
        Fixture.StageTemplate.GetComponent<GamePlayView>()!.SetJoysticks(MoveStick, CameraStick);
        dress?.Invoke(view);

        CameraObject = new GameObject("Camera");
        CameraObject.AddComponent<Camera>();
        Stage = Fixture.Build();
        Stage.Data.CameraController!.SetCamera(CameraObject.GetComponent<Camera>());
        global::Player player = Player;
        player.PlayerProfile._speed = topSpeed;
    }

    public StageFixture Fixture { get; }

    public GamePlayView Stage { get; }

    public FloatingJoystick MoveStick { get; }

    public FloatingJoystick CameraStick { get; }

    public GameObject Ground { get; }

    public GameObject CameraObject { get; }

    public global::Player Player => Stage.Data.PlayerController!.Player;

    public PlayerView View => Player.View!;

    public PlayerMoveView LiveMove => View.GetComponent<PlayerMoveView>()!;

    public PlayerJumpView LiveJump => View.GetComponent<PlayerJumpView>()!;

    public PlayerClimbView LiveClimb => View.GetComponent<PlayerClimbView>()!;

    public CharacterController Controller => View.GetComponent<CharacterController>()!;

    /// <summary>Frames until the player stands on the floor.</summary>
    public void Settle()
    {
        EngineLoop.RunFrames(60, Time.fixedDeltaTime);
        Assert.True(Controller.isGrounded, "the player stands on the floor");
    }

    /// <summary>
    /// How far above its start a jump tops out when it is raised at the start of a frame and every frame takes 1/60 s
    /// but frame <paramref name="longFrame"/> (0 is the jump's own), which takes <paramref name="longFrameTime"/>.
    /// </summary>
    public float JumpTop(int longFrame, float longFrameTime)
    {
        float start = View.transform.position.y, top = start;
        void Jump()
        {
            EngineLoop.BeforeFrame -= Jump;
            Player.Jump.InvokeOnPlayerJump();
        }
        EngineLoop.BeforeFrame += Jump;
        for (int i = 0; i < 600 && (i == 0 || Player.Jump.IsJumping); i++)
        {
            EngineLoop.RunFrame(i == longFrame ? longFrameTime : 1f / 60f);
            top = Mathf.Max(top, View.transform.position.y);
        }
        Assert.False(Player.Jump.IsJumping, "the jump lands");
        return top - start;
    }

    /// <summary>One frame of exactly one physics step.</summary>
    public static void Step(int count = 1) => EngineLoop.RunFrames(count, Time.fixedDeltaTime);

    private static FloatingJoystick Stick(Canvas canvas, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        RectTransform area = UiBuilder.Rect(canvas, name, anchorMin, anchorMax, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        area.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        RectTransform background = UiBuilder.Rect(area, "Background", Vector2.zero, Vector2.zero, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200f, 200f));
        background.gameObject.AddComponent<Image>().raycastTarget = false;
        RectTransform handle = UiBuilder.Rect(background, "Handle", new Vector2(40f, 40f));
        var stick = area.gameObject.AddComponent<FloatingJoystick>();
        stick.Background = background;
        stick.Handle = handle;
        stick.DeadZone = 0f;
        return stick;
    }
}
