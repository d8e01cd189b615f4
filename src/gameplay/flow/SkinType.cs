namespace _Velocrant.Scripts;

public enum SkinType
{
    Default = 0,
    BoyNew = 1,
    Dozer = 2,
    SunnyDog = 3,
    Girl = 4,
    GirlSummer = 5,
    GirlVavuvOdoz = 6,
    Fighter = 7,
    Legendary = 8,
    Legendary2 = 9,
    Blocky = 10,
    Fox = 11,
    Ninja = 12,
    Tangerine = 13,
    Rosy = 14,
    Rat = 15,
    Climber = 16,
    BeatCat = 17,
    BoyVAvuvOdoz = 18,
    BoyVavuvOdoz2 = 19,
    MainVavuvOdoz = 20,
    MainVavuvOdoz2 = 21,
    Snowy = 22,
}
