namespace Quorvanta.Points;

/// <summary>
/// A point of a chain of 3D points. The chain's owner fills every value; nothing is checked or worked out here, so
/// derived points may override any accessor to watch what the owner writes.
/// </summary>
public abstract class ALinked3DPoint
{
    private int _index;
    private Vector3 _pos;
    private Vector3 _dir;
    private Vector3 _up;
    private float _deltaDist;
    private float _totalDist;
    private ALinked3DPoint? _aPrev;
    private ALinked3DPoint? _aNext;

    public virtual int Index { get => _index; set => _index = value; }

    public virtual Vector3 Pos { get => _pos; set => _pos = value; }

    /// <summary>Direction of travel at the point.</summary>
    public virtual Vector3 Dir { get => _dir; set => _dir = value; }

    public virtual Vector3 Up { get => _up; set => _up = value; }

    /// <summary>Length of the segment from the previous point to this one.</summary>
    public virtual float DeltaDist { get => _deltaDist; set => _deltaDist = value; }

    /// <summary>Distance along the chain from its first point.</summary>
    public virtual float TotalDist { get => _totalDist; set => _totalDist = value; }

    public virtual ALinked3DPoint? APrev { get => _aPrev; set => _aPrev = value; }

    public virtual ALinked3DPoint? ANext { get => _aNext; set => _aNext = value; }
}
