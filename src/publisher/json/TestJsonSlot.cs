namespace Varsel;

/// <summary>A slot of the JSON test.</summary>
[Serializable]
public sealed class TestJsonSlot
{
    public string? name;
    public string? bone;
    public string? attachment;
}
