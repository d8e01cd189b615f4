namespace Quorvanta;

/// <summary>How a float becomes an integer.</summary>
public enum ToIntType
{
    Floor = 0,
    Ceil = 1,
    /// <summary>To the nearest integer, halves to the even neighbour.</summary>
    Round = 2,
}
