namespace _Velocrant.Scripts;

public enum EggType
{
    Egg1 = 0,
    Egg2 = 1,
    Egg3 = 2,
    Egg4 = 3,
}
