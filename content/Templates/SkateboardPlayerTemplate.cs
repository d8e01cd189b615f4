using Brenmark;
using Quorvanta;
using Velocrant.Content.Animation;
using Velocrant.Content.Tables;

namespace Velocrant.Content.Templates;

/// <summary>
/// The skateboard player: a rigid body whose child capsule, tagged "Player", is what the stage touches. The facing
/// container turns the board toward the stick; the deck under it tilts to the ground and carries the board, the rider
/// and the four probes that read the ground.
/// </summary>
public static class SkateboardPlayerTemplate
{
    /// <summary>About the standard jump: a 5.4 per second kick straight up, a rise of 1.5 units.</summary>
    private const float JumpNormalForce = 1.5f;

    /// <summary>Half the spacing of the probes, which the tilt's angles take as one unit.</summary>
    private const float ProbeReach = 0.5f;
    private const float ProbeHeight = 0.5f;

    public static PlayerView Build(StartRoadTable road)
    {
        GameObject root = GameObject.CreateTemplate("SkateboardPlayer");
        PlayerView view = root.AddComponent<PlayerView>();
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.freezeRotation = true;
        body.mass = 1f;

        GameObject collider = Shapes.Child(root, "Collider");
        collider.tag = TagName.PlayerTag;
        CapsuleCollider capsule = collider.AddComponent<CapsuleCollider>();
        capsule.height = road.PlayerHeight;
        capsule.radius = road.PlayerRadius;
        capsule.center = new Vector3(0, road.PlayerHeight / 2f, 0);
        CollisionDetector detector = collider.AddComponent<CollisionDetector>();

        GameObject container = Shapes.Child(root, "Container");
        GameObject deck = Shapes.Child(container, "Deck");
        GameObject vehicle = Shapes.Child(deck, "Vehicle");
        BoardTemplate.Build(vehicle);
        GameObject character = Shapes.Child(deck, "Character", BoardTemplate.SphereCentre + new Vector3(0f, -0.185f, 0f));
        GameObject visual = Shapes.Child(character, "Visual");
        CharacterVisualConfig rider = CharacterRig.BuildSkinIn(character, "Rider", PlayerLook.DefaultSkin, PlayerLook.DefaultShirt, PlayerLook.DefaultTrousers);
        ParticleSystem smoke = Smoke(deck);

        Transform?[] follow =
        [
            Shapes.Child(root, "FollowLeft", new Vector3(-1.2f, 0, -1f)).transform,
            Shapes.Child(root, "FollowRight", new Vector3(1.2f, 0, -1f)).transform,
            Shapes.Child(root, "FollowBack", new Vector3(0, 0, -1.8f)).transform,
        ];
        view.SetParts(container.transform, follow, Shapes.Child(root, "ShotPoint", new Vector3(0, 1.2f, 0)).transform);

        PlayerCollisionView collision = root.AddComponent<PlayerCollisionView>();
        collision.collisionDetector = detector;
        view.AddSubView(nameof(Player.Collision), collision);
        PlayerLook.AddAnimation(view);
        PlayerSkateboardVisualView look = root.AddComponent<PlayerSkateboardVisualView>();
        look._container = visual.transform;
        look.SetVisual(rider);
        view.AddSubView(nameof(Player.Visual), look);

        PlayerSkateboardMoveView move = root.AddComponent<PlayerSkateboardMoveView>();
        move.rotateTarget = container.transform;
        move.rb = body;
        move.smokeFx = smoke;
        PlayerSkateboardJumpView jump = root.AddComponent<PlayerSkateboardJumpView>();
        jump.rb = body;
        jump.smokeFx = smoke;
        jump.jumpNormalForce = JumpNormalForce;
        jump.forceMode = ForceMode.VelocityChange;
        PlayerSkateboardAutoBalancingView balance = root.AddComponent<PlayerSkateboardAutoBalancingView>();
        balance.rotateTarget = deck.transform;
        balance.frontPoint = Probe(deck, "ProbeFront", new Vector3(0f, ProbeHeight, ProbeReach));
        balance.rearPoint = Probe(deck, "ProbeRear", new Vector3(0f, ProbeHeight, -ProbeReach));
        balance.leftPoint = Probe(deck, "ProbeLeft", new Vector3(-ProbeReach, ProbeHeight, 0f));
        balance.rightPoint = Probe(deck, "ProbeRight", new Vector3(ProbeReach, ProbeHeight, 0f));
        balance.rayOffset = 2f * ProbeReach;
        balance.groundLayer = LayerMask.GetMask(TagName.GroundTag);
        view.AddSubView(nameof(Player.Move), move);
        view.AddSubView(nameof(Player.Jump), jump);
        view.AddSubView(nameof(Player.Move), balance);

        PlayerDiedView died = root.AddComponent<PlayerDiedView>();
        died.characterContainer = character;
        died.vehicleContainer = vehicle;
        view.AddSubView(nameof(Player.Died), died);
        root.ChangeLayerRecursively(GameLayers.Player);
        EngineLoop.SendValidate(root);
        return view;
    }

    private static Transform Probe(GameObject deck, string name, Vector3 at) => Shapes.Child(deck, name, at).transform;

    /// <summary>Grey puffs at the back wheels while the board rolls on the ground.</summary>
    private static ParticleSystem Smoke(GameObject deck)
    {
        GameObject host = Shapes.Child(deck, "Smoke", new Vector3(0f, 0.05f, -0.5f));
        ParticleSystem fx = host.AddComponent<ParticleSystem>();
        ParticleMainModule main = fx.main;
        main.playOnAwake = false;
        main.loop = true;
        main.startLifetime = 0.5f;
        main.startSpeed = 0.6f;
        main.startSize = 0.12f;
        main.startColor = new Color(0.85f, 0.85f, 0.88f, 0.7f);
        main.simulationSpace = ParticleSpace.World;
        fx.emission.rateOverTime = 14f;
        fx.shape.shapeType = ParticleShapeType.Sphere;
        fx.shape.radius = 0.1f;
        host.AddComponent<ParticleSystemRenderer>();
        return fx;
    }
}
