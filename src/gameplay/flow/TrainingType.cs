namespace _Velocrant.Scripts;

public enum TrainingType
{
    Speed = 0,
    Stamina = 1,
}
