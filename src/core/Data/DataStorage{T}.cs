namespace Core.Data;

/// <summary>
/// One object kept in a file through a serializer. The object lives in memory from construction on; changes reach
/// the file only with <see cref="Save()"/>. A missing or unreadable file gives a new, empty object.
/// </summary>
public class DataStorage<T> where T : class, new()
{
    private T _data = null!;
    private readonly ISerializer _serializer;

    /// <summary>Loads <paramref name="path"/> at once; a missing file creates nothing.</summary>
    public DataStorage(string path, ISerializer serializer)
    {
        Path = path;
        _serializer = serializer;
        Load();
    }

    public T Data
    {
        get => _data;
        set => _data = value;
    }

    public string Path { get; set; }

    /// <summary>Unused by the framework.</summary>
    public T? DownloadedData { get; set; }

    /// <summary>Reads the file; on a failure the error is logged and the loaded object stays as it was.</summary>
    public void Load()
    {
        if (!File.Exists(Path))
        {
            _data = new T();
            return;
        }
        try
        {
            using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read);
            object? read = _serializer.Deserialize(stream);
            if (read is not null and not T)
                Debug.LogError($"[DataStorage] {Path} holds a {read.GetType()}, not a {typeof(T)}; starting empty.");
            _data = (read as T)!;
        }
        catch (Exception e)
        {
            Debug.LogError(string.Format("[DataStorage] Exception deserialize {0} as {1}: {2} {3}", Path, typeof(T), e.Message, e.StackTrace));
        }
        _data ??= new T();
    }

    public void Save() => Save(Path);

    /// <summary>
    /// Writes <see cref="Data"/> to <paramref name="path"/>. The text is made in memory and swapped in whole, so a value
    /// that cannot be written, or a crash, leaves the old file as it was; a failure is logged, never thrown.
    /// </summary>
    public void Save(string path)
    {
        try
        {
            using var buffer = new MemoryStream();
            _serializer.Serialize(_data, buffer);
            DataFiles.Replace(path, buffer.ToArray());
        }
        catch (Exception e)
        {
            Debug.LogError(string.Format("[DataStorage] Exception serialize {0} as {1}: {2} {3}", Path, typeof(T), e.Message, e.StackTrace));
        }
    }

    /// <summary>Keeps <paramref name="data"/> and saves it; null throws.</summary>
    public void Save(T data)
    {
        if (data is null) throw new ArgumentNullException(null, "Cannot save NULL to " + Path);
        _data = data;
        Save(Path);
    }

    /// <summary>Deletes the file; the object stays in memory.</summary>
    public void Delete()
    {
        if (File.Exists(Path)) File.Delete(Path);
    }

    public virtual void Clear()
    {
    }
}
