namespace Quorvanta;

[Serializable]
public class TaggedObject<T> : TaggedObject
{
    public T? obj;
}
