namespace Quorvanta.Points;

/// <summary>A place between two linked points at a ratio, 0 on <see cref="AA"/> and 1 on <see cref="AB"/>; every value is read afresh.</summary>
public class AInterpolation
{
    private static readonly Func<ALinked3DPoint, Vector3> PosOf = p => p.Pos;
    private static readonly Func<ALinked3DPoint, Vector3> DirOf = p => p.Dir;
    private static readonly Func<ALinked3DPoint, Vector3> UpOf = p => p.Up;
    private static readonly Func<ALinked3DPoint, float> TotalDistOf = p => p.TotalDist;

    private ALinked3DPoint? _aa;
    private ALinked3DPoint? _ab;
    private float _ratio;

    public virtual ALinked3DPoint? AA { get => _aa; set => _aa = value; }

    public virtual ALinked3DPoint? AB { get => _ab; set => _ab = value; }

    public virtual float Ratio { get => _ratio; set => _ratio = value; }

    public virtual Vector3 SmoothPosition => CalculateSmoothPosition();

    public virtual Vector3 Position => this.GetVector3(PosOf);

    /// <summary>The two directions blended, not normalised.</summary>
    public virtual Vector3 Direction => this.GetVector3(DirOf);

    public virtual Vector3 Up => this.GetVector3(UpOf);

    public virtual float TotalDist => this.GetFloat(TotalDistOf);

    /// <summary>The Catmull-Rom point through both outer neighbours at the unclamped ratio; the straight position without them.</summary>
    public virtual Vector3 CalculateSmoothPosition()
    {
        ALinked3DPoint? a = AA, b = AB;
        ALinked3DPoint? before = a?.APrev, after = b?.ANext;
        if (a is null || before is null || b is null || after is null) return Position;
        return Math3DUtils.GetCatmullRomPosition(Ratio, before.Pos, a.Pos, b.Pos, after.Pos);
    }
}
