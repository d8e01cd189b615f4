/// <summary>The state ids of the bots' machines.</summary>
public enum AiState
{
    Idle = 0,
    Move = 1,
    Attack = 2,
    Follow = 3,
    Die = 4,
    TrainStamina = 5,
    TrainSpeed = 6,
}
