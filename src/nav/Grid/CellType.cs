/*
 * Tells Grid which cells a path may start, cross or end on.
 */
namespace Quorvanta.GridNav;

public enum CellType
{
    Walkable = 0,
    NonWalkable = 1,
}
