namespace Kelvaris.Core.Runtime.Utils;

/// <summary>Phone or tablet, from the screen's size in pixels and its dpi.</summary>
public static class DeviceUtils
{
    public static float DeviceDiagonalSizeInInches()
    {
        float widthInches = Screen.width / Screen.dpi;
        float heightInches = Screen.height / Screen.dpi;
        return MathF.Sqrt(widthInches * widthInches + heightInches * heightInches);
    }

    /// <summary>A tablet has an aspect below 1.6 and a diagonal above 6.5 inches.</summary>
    public static DeviceType GetDeviceType()
    {
        float aspect = (float)Math.Max(Screen.width, Screen.height) / Math.Min(Screen.width, Screen.height);
        return aspect < 1.6f && DeviceDiagonalSizeInInches() > 6.5f ? DeviceType.Tablet : DeviceType.Phone;
    }
}
