namespace Core.Data;

/// <summary>File writes shared by the data stores.</summary>
internal static class DataFiles
{
    private const string TempSuffix = ".tmp";

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="bytes"/>: a flushed temporary file beside it is
    /// renamed over it, so a crash leaves the old file or the new one, never a mix.
    /// </summary>
    public static void Replace(string path, byte[] bytes)
    {
        string temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// The full path of <paramref name="name"/> inside <paramref name="folder"/>; null when the name is rooted or
    /// climbs out of the folder (or names the folder itself).
    /// </summary>
    public static string? Inside(string folder, string name)
    {
        if (Path.IsPathRooted(name)) return null;
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        string full = Path.GetFullPath(Path.Combine(root, name));
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
