namespace Quorvanta.PathFinding;

/// <summary>A step on a grid path; the numbers are stored with paths, so they stay as they are.</summary>
public enum Direction
{
    None = 0,
    Up = 1,
    Right = 2,
    Down = 3,
    Left = 4,
}
