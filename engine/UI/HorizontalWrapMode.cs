namespace Velocrant.Engine;

/// <summary>What text does at the right edge of its rectangle: wrap onto the next line, or run on past it.</summary>
public enum HorizontalWrapMode
{
    Wrap = 0,
    Overflow = 1,
}
