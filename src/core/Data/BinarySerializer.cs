namespace Core.Data;

/// <summary>Persistent-data trees in the engine's tagged binary format; reading builds only the tree's own types.</summary>
public class BinarySerializer : ISerializer
{
    public void Serialize(object data, Stream stream)
    {
        PersistentValues.RequireStorable(data);
        TaggedBinaryFormat.Serialize(data, stream);
    }

    public object? Deserialize(Stream stream) => TaggedBinaryFormat.Deserialize(stream, typeof(PersistentData));
}
