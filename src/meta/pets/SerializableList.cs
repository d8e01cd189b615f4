/// <summary>The wrapper through which a list is written to and read from JSON.</summary>
[Serializable]
public class SerializableList<T>
{
    public List<T> items = new();

    public SerializableList()
    {
    }

    public SerializableList(List<T> items) => this.items = items;
}
