using Xunit.Abstractions;

namespace Velocrant.Smoke.Tests;

/// <summary>Window shots saved to a temporary folder that outlives the test, each path written to the test output and each checked to be a picture.</summary>
internal sealed class ShotFolder(ITestOutputHelper output, string prefix)
{
    private readonly string _folder = Directory.CreateTempSubdirectory(prefix).FullName;

    public Texture2D Take(string name)
    {
        string path = Path.Combine(_folder, name);
        ScreenCapture.CaptureScreenshot(path);
        SpeedRunWindow.Frames(1);
        output.WriteLine("screenshot: " + path);
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(path)), name);
        Pixels.AssertNotBlank(image, name);
        return image;
    }
}
