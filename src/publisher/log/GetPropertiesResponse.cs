namespace Varsel;

/// <summary>The answer to a property read: the stored properties as <typeparamref name="T"/>.</summary>
[Serializable]
public class GetPropertiesResponse<T> : Response
{
    public T? clientData;
}
