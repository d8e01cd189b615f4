namespace Varsel;

/// <summary>The moment of a play that a log is about; the names travel in logs.</summary>
public enum GameLoggerLevelPlayState
{
    PLAY = 0,
    WIN = 1,
    LOSE = 2,
}
