/// <summary>The online bots' state ids.</summary>
public enum AiState
{
    Idle = 0,
    Move = 1,
    TrainStamina = 5,
    TrainSpeed = 6,
}
