namespace Varsel;

/// <summary>The root record of the JSON test: slots and skins.</summary>
[Serializable]
public sealed class TestJsonData
{
    public TestJsonSlot[]? slots;
    public TestJsonSkins? skins;
}
