namespace Quorvanta;

/// <summary>One ray of a line-of-sight cast: where it points, how far it sees and what it met.</summary>
public class LOSLine
{
    /// <summary>Degrees from the cone's centre direction.</summary>
    public float angle;
    /// <summary>0 at one edge of the cone, 1 at the other.</summary>
    public float sweepRatio;
    public Vector3 start;
    public Vector3 farEnd;
    /// <summary>The obstruction's hit point, or <see cref="farEnd"/> when nothing is in the way.</summary>
    public Vector3 nearEnd;
    public float nearDistance;
    public bool isHitObstruct;
    public RaycastHit hitObstruct;
    public bool isHitTarget;
    public RaycastHit hitTarget;
}
