namespace Quorvanta.Points;

/// <summary>A linked point whose links are typed; a neighbour of another type set through the untyped links reads back as none.</summary>
public abstract class ALinked3DPoint<T> : ALinked3DPoint where T : ALinked3DPoint<T>
{
    private T? _prev;
    private T? _next;

    public override ALinked3DPoint? APrev
    {
        get => Prev;
        set
        {
            base.APrev = value;
            Prev = value as T;
        }
    }

    public override ALinked3DPoint? ANext
    {
        get => Next;
        set
        {
            base.ANext = value;
            Next = value as T;
        }
    }

    public virtual T? Prev { get => _prev; set => _prev = value; }

    public virtual T? Next { get => _next; set => _next = value; }
}
