namespace Velocrant.Engine;

/// <summary>What a curve or clip does outside its key range. Default, Once and ClampForever all hold the end value.</summary>
public enum WrapMode
{
    Default = 0,
    Once = 1,
    Loop = 2,
    PingPong = 4,
    ClampForever = 8,
}
