using Quorvanta.Points;

namespace Quorvanta.PipeMesh;

/// <summary>
/// A point of a pipe's path with a radius. Moving it or relinking it keeps its segment length, running distance,
/// direction and up vector (and its predecessor's direction) up to date, and every change is reported as flags,
/// batched between <see cref="BeginChanges"/> and <see cref="EndChanges"/>.
/// </summary>
public class PipePoint : ALinked3DPoint<PipePoint>
{
    /// <summary>The float nearest 1e-10: vectors closer than this (squared) count as unchanged.</summary>
    private const float SameSqrDistance = 9.9999994e-11f;

    [EditorField] private float radius;
    [EditorField] private Vector3 pos;
    [EditorField] private Vector3 up;
    [EditorField] private Vector3 dir;
    private readonly Action<ChangeFlags> _invokeChanged;

    public PipePoint() => _invokeChanged = InvokeChanged;

    [Flags]
    public enum ChangeFlags
    {
        Pos = 2,
        Up = 4,
        Dir = 8,
        Radius = 16,
        Prev = 32,
        Next = 64,
        Distances = 128,
    }

    /// <summary>While true, setters store silently: nothing is recorded, reported or refreshed.</summary>
    public bool IsMassModifying { get; set; }

    public CombinedFlagChange<ChangeFlags> FlagChanges { get; } = new();

    public event Action<PipePoint, ChangeFlags>? OnChanged;

    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value) return;
            radius = value;
            Change(ChangeFlags.Radius);
        }
    }

    public override Vector3 Pos
    {
        get => pos;
        set
        {
            if (Same(pos, value)) return;
            pos = value;
            ChangeAndRefresh(ChangeFlags.Pos);
        }
    }

    public override Vector3 Dir
    {
        get => dir;
        set => Store(ref dir, value, ChangeFlags.Dir);
    }

    public override Vector3 Up
    {
        get => up;
        set => Store(ref up, value, ChangeFlags.Up);
    }

    public override float DeltaDist
    {
        get => base.DeltaDist;
        set
        {
            if (base.DeltaDist == value) return;
            base.DeltaDist = value;
            Change(ChangeFlags.Distances);
        }
    }

    public override float TotalDist
    {
        get => base.TotalDist;
        set
        {
            if (base.TotalDist == value) return;
            base.TotalDist = value;
            Change(ChangeFlags.Distances);
        }
    }

    public override PipePoint? Prev
    {
        get => base.Prev;
        set
        {
            if (ReferenceEquals(base.Prev, value)) return;
            base.Prev = value;
            ChangeAndRefresh(ChangeFlags.Prev);
        }
    }

    public override PipePoint? Next
    {
        get => base.Next;
        set
        {
            if (ReferenceEquals(base.Next, value)) return;
            base.Next = value;
            ChangeAndRefresh(ChangeFlags.Next);
        }
    }

    public void BeginChanges()
    {
        if (!IsMassModifying) FlagChanges.Begin();
    }

    public void EndChanges()
    {
        if (!IsMassModifying) FlagChanges.End();
    }

    /// <summary>Records a change: held while a batch is open, reported at once otherwise.</summary>
    public void Change(ChangeFlags flag)
    {
        if (IsMassModifying) return;
        FlagChanges.OnChanged = _invokeChanged;
        FlagChanges.Change(flag);
    }

    public void InvokeChanged(ChangeFlags flags)
    {
        if (!IsMassModifying) OnChanged?.Invoke(this, flags);
    }

    /// <summary>
    /// Recomputes what this point's pending changes affect, then moves on along the chain while they reach the next
    /// point. A following point outside a batch of its own has nothing pending, so owners that move a middle point
    /// recompute the points after it themselves.
    /// </summary>
    public void RefreshLinked()
    {
        PipePoint? current = this;
        while (current is not null && !current.IsMassModifying)
        {
            current.BeginChanges();
            ChangeFlags flags = current.FlagChanges.Combined;
            if (flags.ContainsAny(ChangeFlags.Pos, ChangeFlags.Distances, ChangeFlags.Prev, ChangeFlags.Next))
            {
                current.RecalculateDists();
                current.RecalculateDirs();
            }
            if (current.Prev is { } previous && flags.ContainsAny(ChangeFlags.Pos, ChangeFlags.Prev)) previous.RecalculateDirs();
            bool onward = current.FlagChanges.Combined.ContainsAny(ChangeFlags.Pos, ChangeFlags.Distances, ChangeFlags.Next);
            current.EndChanges();
            current = onward ? current.Next : null;
        }
    }

    public void RecalculateDists()
    {
        if (Prev is { } previous)
        {
            DeltaDist = Vector3.Distance(Pos, previous.Pos);
            TotalDist = previous.TotalDist + DeltaDist;
        }
        else
        {
            DeltaDist = 0f;
            TotalDist = 0f;
        }
    }

    /// <summary>Dir: the mean of the unit directions to the next point and from the previous one (shorter than 1 at a bend); Up follows it.</summary>
    public void RecalculateDirs()
    {
        Vector3? toNext = Next is { } next ? (next.Pos - Pos).normalized : null;
        Vector3? fromPrev = Prev is { } previous ? (Pos - previous.Pos).normalized : null;
        Dir = (toNext, fromPrev) switch
        {
            ({ } a, { } b) => (a + b) * 0.5f,
            ({ } a, null) => a,
            (null, { } b) => b,
            _ => Vector3.forward,
        };
        Up = Quaternion.FromToRotation(Vector3.forward, Dir) * Vector3.up;
    }

    public void ManualRecalculateAll()
    {
        RecalculateDists();
        RecalculateDirs();
    }

    private static bool Same(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < SameSqrDistance;

    private void Store(ref Vector3 field, Vector3 value, ChangeFlags flag)
    {
        if (Same(field, value)) return;
        field = value;
        Change(flag);
    }

    /// <summary>Records a change that moves the point or relinks it, and refreshes what it affects, in one batch.</summary>
    private void ChangeAndRefresh(ChangeFlags flag)
    {
        BeginChanges();
        Change(flag);
        RefreshLinked();
        EndChanges();
    }
}
