namespace Core.Data;

/// <summary>Writes an object to a stream and reads one back.</summary>
public interface ISerializer
{
    void Serialize(object data, Stream stream);

    object? Deserialize(Stream stream);
}
