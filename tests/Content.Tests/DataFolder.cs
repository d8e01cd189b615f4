namespace Velocrant.Content.Tests;

internal static class DataFolder
{
    /// <summary>
    /// Deletes a test's data folder. A service worker of the game may still be writing its records there, so a
    /// folder that will not go at once is left to the system's temporary-file cleanup.
    /// </summary>
    public static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
