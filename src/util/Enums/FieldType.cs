namespace Quorvanta;

/// <summary>The kind of an inspector-edited value. The numbers are stored in editor data: never change them.</summary>
public enum FieldType
{
    None = 0,
    Bool = 100,
    Int = 200,
    Long = 210,
    Float = 300,
    Double = 310,
    Color = 400,
    Vector2 = 500,
    Vector3 = 501,
    String = 700,
    /// <summary>A reference to an engine object.</summary>
    EngineObject = 800,
    Array = 1000,
}
