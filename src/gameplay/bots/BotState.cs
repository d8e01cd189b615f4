/// <summary>The states of a chasing bot.</summary>
public enum BotState
{
    Idle = 0,
    Patrolling = 1,
    Chasing = 2,
    Attacking = 3,
    Returning = 4,
    Stunned = 5,
    Dead = 6,
}
