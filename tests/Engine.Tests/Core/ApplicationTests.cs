namespace Velocrant.Engine.Tests.Core;

public class ApplicationTests
{
    [Fact]
    public void DataPath_ends_in_the_asset_folder_and_keeps_forward_slashes()
    {
        string before = Application.dataPath;
        try
        {
            Assert.EndsWith("/Assets", before);
            Application.dataPath = @"C:\game\Assets";
            Assert.Equal("C:/game/Assets", Application.dataPath);
            using var errors = new LogCapture();
            Application.dataPath = "";
            Assert.Equal(("C:/game/Assets", 1), (Application.dataPath, errors.Errors.Count));
        }
        finally
        {
            Application.dataPath = before;
        }
    }
}
