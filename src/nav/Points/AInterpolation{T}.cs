/*
 * Routes both pairs of ends into the typed one, so the smooth position inherited from the base
 * also reads A and B. Both must be set before a blended value is read.
 */
namespace Quorvanta.Points;

/// <summary>An interpolation between two points of one type; points of another type set through the untyped pair read back as none.</summary>
public abstract class AInterpolation<T> : AInterpolation where T : ALinked3DPoint<T>
{
    /// <summary>
    /// Passing a getter that takes T picks the typed overload of the blend, which reads A and B
    /// directly.
    /// </summary>
    private static readonly Func<T, Vector3> PosOf = p => p.Pos;
    private static readonly Func<T, Vector3> DirOf = p => p.Dir;
    private static readonly Func<T, Vector3> UpOf = p => p.Up;
    private static readonly Func<T, float> TotalDistOf = p => p.TotalDist;

    private T? _a;
    private T? _b;

    public override ALinked3DPoint? AA
    {
        get => A;
        set
        {
            // A value of another type stays in the base's field while A becomes null, dropping any
            // earlier point.
            base.AA = value;
            A = value as T;
        }
    }

    public override ALinked3DPoint? AB
    {
        get => B;
        set
        {
            base.AB = value;
            B = value as T;
        }
    }

    public virtual T? A { get => _a; set => _a = value; }

    public virtual T? B { get => _b; set => _b = value; }

    public override Vector3 Position => this.GetVector3(PosOf);

    public override Vector3 Direction => this.GetVector3(DirOf);

    public override Vector3 Up => this.GetVector3(UpOf);

    public override float TotalDist => this.GetFloat(TotalDistOf);
}
