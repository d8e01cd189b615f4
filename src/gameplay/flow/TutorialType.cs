namespace _Velocrant.Scripts;

public enum TutorialType
{
    None = 0,
    Training = 1,
    Pet = 2,
    Started = 3,
}
