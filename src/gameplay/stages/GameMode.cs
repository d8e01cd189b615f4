namespace _Velocrant.Scripts.GameMode;

public enum GameMode
{
    Checkpoint = 0,
    ClearMap = 1,
}
