namespace Velocrant.Tests.Gameplay.Stages;

public sealed class KnockbackObstacleTests : GameplayTest
{
    private const float Frame = 1f / 60f;

    private readonly PlayStage _stage;

    public KnockbackObstacleTests()
    {
        _stage = new PlayStage();
        _stage.Settle();
    }

    [Fact]
    public void A_rope_pushes_along_the_touching_players_own_left_and_the_doll_pushes_away_from_itself()
    {
        _stage.View.transform.rotation = Quaternion.Euler(0, 90, 0);
        PlayerMoveView move = _stage.LiveMove;
        Vector3 player = _stage.View.transform.position;

        Touch<RopeObstacle>(player);
        Assert.True(move.IsKnockedBack());
        Assert.Equal((20f, 0.5f), (move.knockbackForce, move.knockbackDuration));
        Assert.True(Vector3.Distance(new Vector3(0, 0, 1), move.knockbackDirection) < 1e-4f, $"pushed along {move.knockbackDirection}");

        move.StopKnockback();
        player = _stage.View.transform.position;
        BonecaObstacle doll = Touch<BonecaObstacle>(player + new Vector3(0.6f, 0, 0), d => (d.knockBackForce, d.knockBackDuration) = (12f, 0.3f));
        Assert.True(move.IsKnockedBack());
        Assert.Equal((12f, 0.3f), (move.knockbackForce, move.knockbackDuration));
        Assert.True(Vector3.Distance(Vector3.left, move.knockbackDirection) < 1e-4f, $"pushed along {move.knockbackDirection} from {doll.transform.position}");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Neither_pushes_a_climbing_or_swimming_player(bool climbing, bool swimming)
    {
        Vector3 player = _stage.View.transform.position;
        // Held as set: the climb view would end a climb without a ladder in front.
        _stage.LiveClimb.enabled = false;
        _stage.Player.Climb.IsClimmbing = climbing;
        _stage.Player.Swim.IsSwimming = swimming;

        Touch<RopeObstacle>(player);
        Touch<BonecaObstacle>(player + Vector3.right, d => d.knockBackForce = 12f);

        Assert.False(_stage.LiveMove.IsKnockedBack());
    }

    [Fact]
    public void Belts_scroll_their_own_copies_of_a_shared_material_while_lava_scrolls_its_shared_one_together()
    {
        var shared = new Material(Shader.Lit) { name = "Belt" };
        ConveyorBelt slow = Belt(shared, 1f), fast = Belt(shared, 2f);
        var lava = new Material(Shader.Lit) { name = "Lava" };
        foreach (string name in new[] { "LavaA", "LavaB" })
        {
            AnimLava flow = new GameObject(name).AddComponent<AnimLava>();
            (flow.materialLava, flow.moveOffset) = (lava, 0.5f);
        }
        float start = Time.time;

        EngineLoop.RunFrames(60, Frame);

        Assert.Equal(1f, slow.planeRenderer!.material!.mainTextureOffset.y, 3);
        Assert.Equal(2f, fast.planeRenderer!.material!.mainTextureOffset.y, 3);
        Assert.Equal(Vector2.zero, shared.mainTextureOffset);
        Assert.Equal(Time.time * 0.5f, lava.mainTextureOffset.y, 4);
        Assert.True(Time.time > start);
    }

    /// <summary>A trigger with the obstacle placed on the player; its entry comes with the next physics step.</summary>
    private static T Touch<T>(Vector3 at, Action<T>? set = null) where T : Behaviour
    {
        var obstacle = new GameObject(typeof(T).Name) { transform = { position = at } };
        obstacle.AddComponent<SphereCollider>().isTrigger = true;
        T component = obstacle.AddComponent<T>();
        set?.Invoke(component);
        PlayStage.Step(2);
        EngineObject.Destroy(obstacle);
        PlayStage.Step(1);
        return component;
    }

    private static ConveyorBelt Belt(Material shared, float speed)
    {
        GameObject plane = Primitives.Create(PrimitiveType.Cube, "Belt");
        MeshRenderer renderer = plane.GetComponent<MeshRenderer>()!;
        renderer.sharedMaterial = shared;
        ConveyorBelt belt = plane.AddComponent<ConveyorBelt>();
        (belt.planeRenderer, belt.speed) = (renderer, speed);
        return belt;
    }
}
