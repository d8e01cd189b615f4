using Xunit.Abstractions;

namespace Velocrant.Smoke.Tests;

/// <summary>Screenshots of a window test kept in a temporary folder that outlives the test, each path written to the test output.</summary>
internal sealed class WindowShots(string folderPrefix, ITestOutputHelper output)
{
    private readonly string _folder = Directory.CreateTempSubdirectory(folderPrefix).FullName;

    /// <summary>Saves the window and checks it is a picture.</summary>
    public Texture2D Take(string name)
    {
        string path = Path.Combine(_folder, name);
        ScreenCapture.CaptureScreenshot(path);
        SpeedRunWindow.Frames(1);
        output.WriteLine("screenshot: " + path);
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(path)), name);
        Pixels.AssertPicture(image, name);
        return image;
    }
}
