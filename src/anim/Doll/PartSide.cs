namespace Quorvanta.Doll;

/// <summary>Which side of the body a bone is on.</summary>
public enum PartSide
{
    None = 0,
    Left = 1,
    Right = 2,
}
