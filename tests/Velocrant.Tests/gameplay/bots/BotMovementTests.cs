namespace Velocrant.Tests.Gameplay.Bots;

public sealed class BotMovementTests : GameplayTest
{
    private readonly BotArena _arena;

    public BotMovementTests() => _arena = new BotArena();

    private BotMovement Walker(Vector3 at, float speed = 5f)
    {
        var bot = new GameObject("Walker");
        bot.transform.position = at;
        bot.AddComponent<NavAgent>().speed = speed;
        BotArena.Animated(bot);
        BotMovement movement = bot.AddComponent<BotMovement>();
        EngineLoop.RunFrames(1, BotArena.Frame);
        return movement;
    }

    [Fact]
    public void The_same_target_again_keeps_the_path_and_a_first_target_at_the_origin_is_ignored()
    {
        BotMovement movement = Walker(new Vector3(3, 0, 3));
        Assert.Same(movement.GetComponent<NavAgent>(), movement.agent);
        Assert.Same(movement.GetComponent<BotAnimator>(), movement.animator);

        movement.MoveToTarget(Vector3.zero);
        Assert.False(movement.agent!.hasPath);

        movement.MoveToTarget(new Vector3(3, 0, 12));
        EngineLoop.RunFrames(30, BotArena.Frame);
        float left = movement.agent.remainingDistance;
        movement.agent.speed = 0f;
        movement.MoveToTarget(new Vector3(3, 0, 12));
        Assert.Equal(left, movement.agent.remainingDistance);
        Assert.True(movement.IsMoving);
    }

    [Fact]
    public void A_move_is_complete_at_once_off_the_area_and_on_arrival_the_walk_stops()
    {
        BotMovement lost = Walker(new Vector3(0, 6, 0));
        Assert.True(lost.IsMoveComplete());

        BotMovement walker = Walker(new Vector3(-3, 0, 0));
        var changes = new List<bool>();
        walker.OnMovementStateChanged += changes.Add;
        walker.MoveToTarget(new Vector3(-3, 0, 5));
        Assert.False(walker.IsMoveComplete());
        Assert.True(walker.animator!._animator!.GetBool("IsMove"));
        BotArena.FramesUntil(walker.IsMoveComplete, 300);
        EngineLoop.RunFrames(1, BotArena.Frame);

        Assert.Equal([true, false], changes);
        Assert.False(walker.animator._animator.GetBool("IsMove"));
    }

    [Fact]
    public void A_bot_creeping_slower_than_a_tenth_of_a_unit_a_second_is_not_moving()
    {
        BotMovement creeper = Walker(new Vector3(0, 0, 0), speed: 0.09f);
        creeper.MoveToTarget(new Vector3(0, 0, 5));
        EngineLoop.RunFrames(60, BotArena.Frame);
        Assert.True(creeper.agent!.velocity.sqrMagnitude > 0f);
        Assert.False(creeper.IsMoving);
    }

    [Fact]
    public void A_state_change_logs_one_line_and_the_same_state_none()
    {
        var host = new GameObject("Chaser");
        host.AddComponent<NavAgent>();
        host.AddComponent<BotMovement>();
        Police police = host.AddComponent<Police>();
        var changes = new List<(BotState, BotState)>();
        police.OnStateChanged += (now, before) => changes.Add((now, before));
        EngineLoop.RunFrames(1, BotArena.Frame);

        police.ChangeState(BotState.Patrolling);
        police.ChangeState(BotState.Patrolling);
        police.ChangeState(BotState.Stunned);

        Assert.Equal(["Bot Chaser: State changed from Idle to Patrolling", "Bot Chaser: State changed from Patrolling to Stunned"], Log.Messages.Where(m => m.StartsWith("Bot Chaser", StringComparison.Ordinal)));
        Assert.Equal([(BotState.Patrolling, BotState.Idle), (BotState.Stunned, BotState.Patrolling)], changes);
        Assert.Equal(BotState.Patrolling, police.PreviousState);
        Assert.Equal(float.MaxValue, police.DistanceToPlayer);
        Assert.False(police.CanSeePlayer);
    }
}
