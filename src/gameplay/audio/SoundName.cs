namespace _Velocrant.Scripts;

public enum SoundName
{
    BackGroundMusic = 0,
    SfxCheckPoint = 1,
    SfxMove = 2,
    SfxJump1 = 3,
    SfxDeath = 4,
    SfxWin = 5,
    SfxShield = 6,
    SfxLose = 7,
    SfxClickButton = 8,
    SfxRedLight = 9,
    sfxGreenLight = 10,
    SfxGunShot = 11,
}
