namespace Quorvanta;

/// <summary>Marks links that editor tooling checks; it does nothing in a running game.</summary>
public class ObjectLinkWarner : Behaviour
{
    public List<EngineObject?> links = new();
}
