using Core.Data;

namespace Quorvanta;

/// <summary>Textures written as PNG files into a folder of the data folder, and image files loaded back into textures.</summary>
public class ImageSaver
{
    private readonly string? folderPath;

    /// <summary>The data folder, or its sub-folder <paramref name="path"/>; a sub-folder outside the data folder (or reached through a link out of it) is refused with a logged error.</summary>
    public ImageSaver(string? path)
    {
        string dataFolder = Application.persistentDataPath;
        string? refusal = null;
        folderPath = string.IsNullOrEmpty(path) ? dataFolder : DataFiles.Inside(dataFolder, path, out refusal);
        if (folderPath is null) Debug.LogError($"[ImageSaver] The folder \"{DataSaver.Shown(path!)}\" {refusal}; it is refused.");
    }

    public string? FolderPath => folderPath;

    /// <summary>Writes <paramref name="tex"/> as a PNG file named <paramref name="name"/>; null, with a logged error, when nothing was written.</summary>
    public ImageWrapper? SaveTexture2D(Texture2D tex, string name)
    {
        string? path = PathOf(name);
        if (path is null || !TryWrite(tex, path)) return null;
        Debug.Log("Wrote texture to " + path);
        return new ImageWrapper { path = path, texture = tex };
    }

    /// <summary>The image file named <paramref name="name"/> as a texture of its own size; null when there is no such file or it is no image.</summary>
    public Texture2D? LoadTexture2D(string name)
    {
        string? path = PathOf(name);
        if (path is null || !File.Exists(path)) return null;
        byte[] bytes = File.ReadAllBytes(path);
        Debug.Log("Loaded texture bytes from " + path);
        var texture = new Texture2D(1, 1);
        if (!texture.LoadImage(bytes))
        {
            EngineObject.DestroyImmediate(texture);
            return null;
        }
        Debug.Log("Loaded texture from bytes");
        return texture;
    }

    /// <summary>Replaces the file at <paramref name="path"/> with the texture's PNG; a texture that cannot be encoded writes nothing.</summary>
    public static void WriteTextureToPNG(Texture2D tex, string path) => TryWrite(tex, path);

    private static bool TryWrite(Texture2D tex, string path)
    {
        byte[] png = tex.EncodeToPNG();
        if (png.Length == 0) return false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllBytes(path, png);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[ImageSaver] Could not write {path}: {e.Message}");
            return false;
        }
    }

    private string? PathOf(string name)
    {
        if (folderPath is null) return null;
        string? path = DataFiles.Inside(folderPath, name, out string? refusal);
        if (path is null) Debug.LogError($"[ImageSaver] The file name \"{DataSaver.Shown(name)}\" {refusal}; it is refused.");
        return path;
    }

    /// <summary>A written image: where it went and the texture it came from.</summary>
    public class ImageWrapper
    {
        public string path = "";
        public Texture2D? texture;
        public object? extra;
    }
}
