namespace Quorvanta.Doll;

/// <summary>The kind of body a bone belongs to.</summary>
public enum PartType
{
    None = 0,
    Body = 1,
    Head = 2,
    Legs = 3,
    Arms = 4,
}
