namespace Varsel;

/// <summary>A rectangle of the JSON test.</summary>
[Serializable]
public sealed class TestJsonRect
{
    public float x;
    public float y;
    public float width;
    public float height;
}
