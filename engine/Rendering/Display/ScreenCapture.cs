namespace Velocrant.Engine;

/// <summary>Pictures of the screen as drawn.</summary>
public static class ScreenCapture
{
    /// <summary>Saves a PNG of the screen at the end of the current frame (needs a window; without one it logs an error).</summary>
    public static void CaptureScreenshot(string filename, int superSize = 1)
    {
        if (!RenderPipeline.Device.HasWindow)
        {
            Debug.LogError($"A screenshot needs a window; {filename} is not written.");
            return;
        }
        RenderPipeline.RequestScreenshot(filename);
    }

    /// <summary>The screen as drawn so far in this frame, as a new texture (black without a window).</summary>
    public static Texture2D CaptureScreenshotAsTexture(int superSize = 1) => ReadScreen();

    internal static Texture2D ReadScreen()
    {
        Color32[] pixels = RenderPipeline.ReadTarget(null, new RectInt(0, 0, Screen.width, Screen.height), out RectInt read);
        var shot = new Texture2D(Math.Max(1, read.width), Math.Max(1, read.height), TextureFormat.RGB24, false) { name = "Screenshot" };
        if (pixels.Length == read.width * read.height && pixels.Length > 0) shot.SetPixels32(pixels);
        shot.Apply();
        return shot;
    }
}
