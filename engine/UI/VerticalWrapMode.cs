namespace Velocrant.Engine;

/// <summary>What text does at the bottom of its rectangle: drop the lines that do not fit, or run on past it.</summary>
public enum VerticalWrapMode
{
    Truncate = 0,
    Overflow = 1,
}
