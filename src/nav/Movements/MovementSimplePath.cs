namespace Quorvanta.Pathing;

/// <summary>A travel over part of a scene path, backward when the part ends before it starts.</summary>
public class MovementSimplePath : Movement
{
    public MovementSimplePath(SimplePath p)
    {
        Path = p;
        UpdateLength();
    }

    public SimplePath Path { get; private set; }

    public float? FromPathDist { get; private set; }

    public float? ToPathDist { get; private set; }

    public bool IsReverse { get; private set; }

    public MovementSimplePath SetFromTo(float? from, float? to)
    {
        FromPathDist = from;
        ToPathDist = to;
        return UpdateLength();
    }

    /// <summary>The part as shares of the path's length; 0 and 1 leave that end at the path's own.</summary>
    public MovementSimplePath SetFromToFactor(float fromU, float toU)
    {
        float length = PathLength;
        FromPathDist = fromU == 0f ? null : length * fromU;
        ToPathDist = toU == 1f ? null : length * toU;
        return UpdateLength();
    }

    public MovementSimplePath UpdateLength()
    {
        float from = FromPathDist ?? 0f;
        float to = ToPathDist ?? PathLength;
        Length = Math.Abs(to - from);
        IsReverse = to < from;
        return this;
    }

    public float MoveDistanceToPathDistance(float d) => (FromPathDist ?? 0f) + (IsReverse ? -d : d);

    public override void UpdateCurrentMovement()
    {
        Path.GetPathPosition(MoveDistanceToPathDistance(Distance), true, out Vector3 pos, out Vector3 forward, out Vector3 up, false);
        Position = pos;
        Rotation = Quaternion.LookRotation(IsReverse ? -forward : forward, up);
    }

    private float PathLength => Path && Path.ProcessedPath is { } processed ? processed.length : 0f;
}
