namespace Core.Data;

/// <summary>File writes shared by the data stores.</summary>
internal static class DataFiles
{
    private const string TempSuffix = ".tmp";
    private const int MaxLinkHops = 40;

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
    /// The full path of <paramref name="name"/> inside <paramref name="folder"/>; null, with the reason in
    /// <paramref name="refusal"/>, when the name holds a NUL, is rooted, or leads out of the folder (or to the folder
    /// itself), by its own ".." or through a symbolic link on the way.
    /// </summary>
    public static string? Inside(string folder, string name, out string? refusal)
    {
        refusal = null;
        if (name.Contains('\0'))
        {
            refusal = "holds a NUL character";
            return null;
        }
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        string full = Path.GetFullPath(Path.Combine(root, name));
        try
        {
            if (!Path.IsPathRooted(name) && IsBelow(root, full) && IsBelow(RealPath(root), RealPath(Path.Combine(root, name)))) return full;
            refusal = $"leaves the folder {root}";
        }
        catch (IOException e)
        {
            refusal = $"cannot be followed to a real file ({e.Message})";
        }
        return null;
    }

    private static bool IsBelow(string root, string path) =>
        path.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>The path with every symbolic link on the way replaced by where it leads, and ".." taken after the links, as the system walks it.</summary>
    private static string RealPath(string path)
    {
        int hops = 0;
        return Walk(path, ref hops);
    }

    private static string Walk(string path, ref int hops)
    {
        string root = Path.GetPathRoot(path) ?? "";
        string real = root;
        foreach (string part in path[root.Length..].Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".") continue;
            if (part == "..")
            {
                real = Path.GetDirectoryName(real) ?? real;
                continue;
            }
            string next = Path.Combine(real, part);
            string? target = new FileInfo(next).LinkTarget;
            if (target is null)
            {
                real = next;
                continue;
            }
            if (++hops > MaxLinkHops) throw new IOException($"more than {MaxLinkHops} symbolic links");
            real = Walk(Path.IsPathRooted(target) ? target : Path.Combine(real, target), ref hops);
        }
        return real;
    }
}
