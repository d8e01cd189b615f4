namespace Kelvaris.Core.Runtime.Utils;

/// <summary>The studio's named colours.</summary>
public static class ColorUtils
{
    public static readonly Color Yellow = Bytes(255, 235, 4, 255);
    public static readonly Color Orange = new(1f, 0.752941f, 0f, 1f);
    public static readonly Color Red = Bytes(255, 0, 0, 255);
    public static readonly Color Faded = Bytes(255, 255, 255, 0);
    public static readonly Color Shown = Bytes(255, 255, 255, 255);
    public static readonly Color Shown2 = new(1f, 1f, 1f, 0.5f);
    public static readonly Color UIBg = Bytes(0, 0, 0, 204);
    public static readonly Color DisableButton = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color ClickedButton = new(0.7f, 0.7f, 0.7f, 1f);
    public static readonly Color TextOrange = new(1f, 0.682353f, 0f, 1f);
    public static readonly Color TextLightBlue = Bytes(102, 173, 255, 255);
    public static readonly Color TextGreen = new(0.427451f, 0.698039f, 0.156863f, 1f);
    public static readonly Color TextBlue = Bytes(65, 199, 255, 255);
    public static readonly Color TextUpgrade = Bytes(191, 114, 0, 255);
    public static readonly Color TextReset = Bytes(70, 150, 41, 255);
    public static readonly Color ColorGreenLevelUp = Bytes(131, 221, 37, 255);
    public static readonly Color ColorPurpleVip = Bytes(203, 92, 254, 255);
    public static readonly Color ColorOrange = Bytes(253, 169, 25, 255);
    public static readonly Color ColorRainStart = Bytes(45, 193, 179, 78);
    public static readonly Color ColorRainEnd = Bytes(37, 173, 221, 78);
    public static readonly Color TextPink = Bytes(180, 30, 127, 255);
    public static readonly Color NormalLeague = Bytes(32, 161, 56, 255);
    public static readonly Color BronzeLeague = Bytes(32, 126, 191, 255);
    public static readonly Color SilverLeague = Bytes(153, 75, 194, 255);
    public static readonly Color GoldLeague = Bytes(223, 130, 64, 255);
    public static readonly Color CloudLock = Bytes(228, 241, 248, 255);
    public static readonly Color CloudHalloween = Bytes(247, 235, 255, 255);
    public static readonly Color CloudMorning = Bytes(82, 210, 211, 255);
    public static readonly Color CloudNight = Bytes(81, 113, 186, 255);
    public static readonly Color CloudButFloor = Bytes(228, 241, 248, 255);
    public static readonly Color BannerBottomWin = Bytes(157, 17, 36, 255);
    public static readonly Color BannerTopWin = Bytes(217, 28, 64, 255);
    public static readonly Color BarSpinWin = Bytes(247, 218, 139, 255);
    public static readonly Color XGoldWin = Bytes(203, 176, 103, 255);
    public static readonly Color BannerBottomLose = Bytes(60, 60, 60, 255);
    public static readonly Color BannerTopLose = Bytes(60, 60, 60, 255);
    public static readonly Color BarSpinLose = Bytes(144, 144, 144, 255);
    public static readonly Color XGoldLose = Bytes(117, 117, 117, 255);
    public static readonly Color DailyClose = Bytes(117, 117, 117, 255);
    public static readonly Color Daily = Bytes(67, 100, 177, 255);
    public static readonly Color Slot = Bytes(108, 93, 64, 255);
    public static readonly Color YellowLucky = Bytes(255, 204, 0, 255);
    public static readonly Color OrangeLucky = Bytes(255, 140, 2, 255);
    public static readonly Color RedLucky = Bytes(255, 0, 0, 255);
    public static readonly Color WinXGoldItem = Bytes(251, 244, 166, 255);
    public static readonly Color LoseXGoldItem = Bytes(163, 163, 160, 255);
    public static readonly Color BgLoseXGoldItem = Bytes(86, 92, 107, 255);

    private static Color Bytes(byte r, byte g, byte b, byte a) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
