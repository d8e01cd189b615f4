namespace Quorvanta.GridNav;

/// <summary>Marks a collider's area as dearer (or cheaper, below 1) to cross for the grid cells it covers.</summary>
public class GridNavCostArea : Behaviour
{
    public float cost = 1f;

    public virtual float Cost => cost;
}
