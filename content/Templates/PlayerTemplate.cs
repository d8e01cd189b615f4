using Brenmark;
using Quorvanta;
using Velocrant.Content.Animation;
using Velocrant.Content.Tables;

namespace Velocrant.Content.Templates;

/// <summary>
/// The player template: the root moves through its character controller; the child capsule tagged "Player" is what
/// stage triggers touch; the facing container holds the character's skin and the board it rides.
/// </summary>
public static class PlayerTemplate
{
    /// <summary>
    /// Near the standard jump's 1.5: a steered hop leaves the ground at 5 per second and, steered on through the air,
    /// tops out a little over two units up.
    /// </summary>
    private const float PogoJumpForce = 1f;

    private delegate void Movement(PlayerView view, CharacterController controller, Transform facing, GameObject sound);

    /// <summary>The standard player: it runs and jumps, standing on its board.</summary>
    public static PlayerView Build(StartRoadTable road) => Build(road, "Player", AddRunning, PlayerLook.Build);

    /// <summary>The pogo-stick player: it hops, leaning with the stick, and steers only in the air and the slide after a landing.</summary>
    public static PlayerView BuildPogo(StartRoadTable road) => Build(road, "PogoPlayer", AddHopping, PlayerLook.BuildOnPogo);

    private static void AddRunning(PlayerView view, CharacterController controller, Transform facing, GameObject sound)
    {
        GameObject root = view.gameObject;
        PlayerMoveView move = root.AddComponent<PlayerMoveView>();
        move.characterController = controller;
        move.rotateTarget = facing;
        move.moveSound = sound;
        PlayerJumpView jump = root.AddComponent<PlayerJumpView>();
        jump.characterController = controller;
        jump.rotateTarget = facing;
        // A quick rise to a cap of about 5.4 per second: a hop of a little over a metre.
        jump.jumpForce = 1.5f;
        jump.jumpAccleration = 60f;
        view.AddSubView(nameof(Player.Move), move);
        view.AddSubView(nameof(Player.Jump), jump);
    }

    private static void AddHopping(PlayerView view, CharacterController controller, Transform facing, GameObject sound)
    {
        GameObject root = view.gameObject;
        PlayerPogoMoveView move = root.AddComponent<PlayerPogoMoveView>();
        move._characterController = controller;
        move._rotateTarget = facing;
        PlayerPogoJumpView jump = root.AddComponent<PlayerPogoJumpView>();
        jump.characterController = controller;
        jump.rotateTarget = facing;
        jump.jumpForce = PogoJumpForce;
        // A quick rise, as the runner's: a hop from standstill tops out as high as a steered one.
        jump.jumpAccleration = 60f;
        PlayerWonView won = root.AddComponent<PlayerWonView>();
        view.AddSubView(nameof(Player.Move), move);
        view.AddSubView(nameof(Player.Jump), jump);
        view.AddSubView(nameof(Player.Won), won);
    }

    /// <summary>
    /// The capability views; the collision relay comes first so the others hear the first trigger.
    /// </summary>
    private static void AddCapabilities(PlayerView view, CharacterController controller, CollisionDetector detector, Transform facing, GameObject sound, Movement movement)
    {
        GameObject root = view.gameObject;
        PlayerCollisionView collision = root.AddComponent<PlayerCollisionView>();
        collision.collisionDetector = detector;
        view.AddSubView(nameof(Player.Collision), collision);
        movement(view, controller, facing, sound);
        PlayerClimbView climb = root.AddComponent<PlayerClimbView>();
        climb.characterController = controller;
        climb.rotateTarget = facing;
        PlayerFlyView fly = root.AddComponent<PlayerFlyView>();
        fly._characterController = controller;
        fly._maxHeight = 6f;
        fly._heightOffset = 4f;
        PlayerRotateView rotate = root.AddComponent<PlayerRotateView>();
        view.AddSubView(nameof(Player.Climb), climb);
        view.AddSubView(nameof(Player.Fly), fly);
        view.AddSubView(nameof(Player.Rotate), rotate);
    }

    private static PlayerView Build(StartRoadTable road, string name, Movement movement, Action<PlayerView, GameObject> look)
    {
        GameObject root = GameObject.CreateTemplate(name);
        PlayerView view = root.AddComponent<PlayerView>();
        CharacterController controller = root.AddComponent<CharacterController>();
        controller.height = road.PlayerHeight;
        controller.radius = road.PlayerRadius;
        controller.center = new Vector3(0, road.PlayerHeight / 2f, 0);

        GameObject body = Shapes.Child(root, "Collider");
        body.tag = "Player";
        CapsuleCollider capsule = body.AddComponent<CapsuleCollider>();
        capsule.height = road.PlayerHeight;
        capsule.radius = road.PlayerRadius;
        capsule.center = controller.center;
        Rigidbody rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.isKinematic = true;
        rigidbody.useGravity = false;
        CollisionDetector detector = body.AddComponent<CollisionDetector>();

        GameObject container = Shapes.Child(root, "Container");
        Transform?[] follow =
        [
            Shapes.Child(root, "FollowLeft", new Vector3(-1.2f, 0, -1f)).transform,
            Shapes.Child(root, "FollowRight", new Vector3(1.2f, 0, -1f)).transform,
            Shapes.Child(root, "FollowBack", new Vector3(0, 0, -1.8f)).transform,
        ];
        Transform shot = Shapes.Child(root, "ShotPoint", new Vector3(0, 1.2f, 0)).transform;
        GameObject sound = Shapes.Child(root, "Sound");
        sound.AddComponent<AudioSource>().playOnAwake = false;
        view.SetParts(container.transform, follow, shot);
        AddCapabilities(view, controller, detector, container.transform, sound, movement);
        look(view, container);
        TrainingTemplate.AddPlayerViews(view);
        // The death hides the character and the vehicle the look builds in the container.
        PlayerLifeTemplate.Add(view, controller, container);
        root.ChangeLayerRecursively(GameLayers.Player);
        EngineLoop.SendValidate(root);
        return view;
    }
}
