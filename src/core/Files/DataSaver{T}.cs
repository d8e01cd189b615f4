using System.Text;
using System.Text.Json;
using Core.Data;

namespace Quorvanta;

/// <summary>
/// One serialisable object kept in a file of the data folder: pretty-printed reflection-style JSON by default, or
/// the engine's field-style JSON, or its binary format. Failures are logged, never thrown, and leave the file as it was.
/// </summary>
public class DataSaver<T> : DataSaver
{
    private readonly string? filePath;
    private readonly JsonSerializerOptions fsSerializer;

    /// <summary>Throws for a type without the serialisable mark; a refused file name leaves the saver without a file.</summary>
    public DataSaver(string? fileName)
    {
        fsSerializer = JsonReflection.IndentedOptions;
        if (!typeof(T).IsDefined(typeof(SerializableAttribute), false)) throw new ArgumentException("Data type class must be Serializable.");
        filePath = GetDataPath(fileName);
    }

    public string? FilePath => filePath;

    /// <summary>Saves <paramref name="data"/>, making the file's folder when missing; logs "Data saved at" only when the file was written.</summary>
    public void SaveData(T data)
    {
        if (!HasFile("save")) return;
        Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
        if (WriteFile(() => FsBytes(data))) Debug.Log("Data saved at " + filePath);
    }

    /// <summary>The saved object, or the type's default when there is no file or it cannot be read.</summary>
    public T? LoadData()
    {
        if (filePath is null || !File.Exists(filePath))
        {
            Debug.Log("No file to load data");
            return default;
        }
        if (!TryRead(FsRead, out T? data)) return default;
        Debug.Log("Data loaded from " + filePath);
        return data;
    }

    /// <summary>Deletes the file when there is one.</summary>
    public void RemoveData()
    {
        if (!HasFile("remove")) return;
        if (File.Exists(filePath)) File.Delete(filePath);
        Debug.Log("Removed data at " + filePath);
    }

    public void FSSerialize(T t)
    {
        if (HasFile("write")) WriteFile(() => FsBytes(t));
    }

    /// <summary>A new <typeparamref name="T"/> from the file; members missing from it keep their defaults.</summary>
    public T? FSDeserialize() => TryRead(FsRead, out T? data) ? data : default;

    /// <summary>Writes the engine's compact field-style JSON of <paramref name="t"/>.</summary>
    public void JsonSerialize(T t)
    {
        if (HasFile("write")) WriteFile(() => Encoding.UTF8.GetBytes(JsonFields.ToJson(t)));
    }

    public T? JsonDeserialize() => TryRead(JsonFields.FromJson<T>, out T? data) ? data : default;

    public void BinarySerialize(T t)
    {
        if (!HasFile("write")) return;
        WriteFile(() =>
        {
            using var buffer = new MemoryStream();
            TaggedBinaryFormat.Serialize(t, buffer);
            return buffer.ToArray();
        });
    }

    public T? BinaryDeserialize()
    {
        if (filePath is null || !File.Exists(filePath)) return default;
        try
        {
            using FileStream stream = File.OpenRead(filePath);
            return TaggedBinaryFormat.Deserialize<T>(stream);
        }
        catch (Exception e)
        {
            Debug.LogError($"[DataSaver] Could not read {filePath}: {e.Message}");
            return default;
        }
    }

    private byte[] FsBytes(T t) => Encoding.UTF8.GetBytes(System.Text.Json.JsonSerializer.Serialize(t, typeof(T), fsSerializer));

    private T? FsRead(string text) => System.Text.Json.JsonSerializer.Deserialize<T>(text, fsSerializer);

    private bool HasFile(string action)
    {
        if (filePath is not null) return true;
        Debug.LogError($"[DataSaver] Nothing to {action}: the file name was refused.");
        return false;
    }

    /// <summary>Makes the bytes first, so a failed serialisation leaves the file untouched.</summary>
    private bool WriteFile(Func<byte[]> serialize)
    {
        try
        {
            DataFiles.Replace(filePath!, serialize());
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError($"[DataSaver] Could not write {filePath}: {e.Message}");
            return false;
        }
    }

    private bool TryRead(Func<string, T?> deserialize, out T? data)
    {
        data = default;
        if (filePath is null || !File.Exists(filePath)) return false;
        try
        {
            data = deserialize(File.ReadAllText(filePath));
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError($"[DataSaver] Could not read {filePath}: {e.Message}");
            return false;
        }
    }
}
