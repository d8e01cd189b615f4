using Kelvaris.Core.Runtime.Utils;

namespace Velocrant.Tests.Core.Utils;

public sealed class PlatformUtilsTests : IDisposable
{
    private readonly List<(string Class, string Method, object?[] Args)> _calls = [];

    public PlatformUtilsTests() => PlatformObject.Called += Record;

    public void Dispose() => PlatformObject.Called -= Record;

    [Fact]
    public void VibrationCallsTheVibratorServiceOverTheBridge()
    {
        long[] pattern = [0, 100, 50];
        VibrationUtils.Vibrate();
        VibrationUtils.Vibrate(250L);
        VibrationUtils.Vibrate(pattern, 1);
        VibrationUtils.Cancel();

        string vibrator = PlatformObject.PlayerClassName + ".currentActivity.getSystemService";
        Assert.Equal(
            [(vibrator, "vibrate", []), (vibrator, "vibrate", [250L]), (vibrator, "vibrate", [pattern, 1]), (vibrator, "cancel", [])],
            _calls.Where(c => c.Class == vibrator));
        Assert.True(VibrationUtils.HasVibrator());
        Assert.True(VibrationUtils.isAndroid());
    }

    [Fact]
    public void DisplayMetricsStayZeroOffTheDevice()
    {
        Assert.Equal((0, 0, 0, 0f), (DisplayMetricsAndroid.WidthPixels, DisplayMetricsAndroid.HeightPixels, DisplayMetricsAndroid.DensityDPI,
            DisplayMetricsAndroid.Density));
        Assert.False(DisplayMetricsAndroid.IsTablet());
    }

    [Theory]
    [InlineData(1536, 2048, 264, true)] // 9.7 in
    [InlineData(1080, 1920, 420, false)] // 5.2 in
    [InlineData(1000, 4000, 600, true)] // 6.9 in: the diagonal decides, not twice the area (4.7)
    [InlineData(50000, 50000, 10000, true)] // 7.1 in, with squares past 32 bits
    public void DisplayMetricsCallATabletByItsDiagonalInInches(int width, int height, int dpi, bool tablet) =>
        Assert.Equal(tablet, DisplayMetricsAndroid.IsTablet(width, height, dpi));

    private void Record(PlatformObject target, string method, object?[] args) => _calls.Add((target.ClassName, method, args));
}
