using Kelvaris.Core.Runtime.Utils;

namespace Velocrant.Tests.Core.Utils;

public sealed class DeviceUtilsTests : IDisposable
{
    public void Dispose() => Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight, Screen.DefaultDpi);

    [Theory]
    [InlineData(1600, 2560, 160f, DeviceType.Phone)] // aspect exactly 1.6
    [InlineData(1536, 2048, 264f, DeviceType.Tablet)] // aspect 1.33, 9.7 in
    [InlineData(2048, 1536, 264f, DeviceType.Tablet)] // either orientation
    [InlineData(1440, 2880, 460f, DeviceType.Phone)] // 7 in at aspect 2
    [InlineData(768, 1024, 200f, DeviceType.Phone)] // aspect 1.33 but 6.4 in
    public void TheWindowsSizeAndDpiTellTheDeviceType(int width, int height, float dpi, DeviceType expected)
    {
        Screen.Resize(width, height, dpi);
        Assert.Equal(expected, DeviceUtils.GetDeviceType());
    }

    [Fact]
    public void TheDiagonalIsInInches()
    {
        Screen.Resize(1536, 2048, 256f);
        Assert.Equal(10f, DeviceUtils.DeviceDiagonalSizeInInches(), 5);
    }
}
