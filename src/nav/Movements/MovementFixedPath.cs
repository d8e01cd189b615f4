/*
 * Derives its pose by interpolating a processed path at the current distance; raw points are first
 * wrapped into such a path by Open.
 */
namespace Quorvanta.Pathing;

/// <summary>A travel along a processed path, facing along the segment it is on.</summary>
public class MovementFixedPath : Movement
{
    public MovementFixedPath()
    {
    }

    public MovementFixedPath(ProcessedLinearPath path) => SetPath(path);

    public MovementFixedPath(List<Vector3> points) => SetPath(Open(points));

    public ProcessedLinearPath? Path { get; private set; }

    public MovementFixedPath SetPath(ProcessedLinearPath p)
    {
        Path = p;
        Length = p.length;
        // Refreshes the pose directly, because an unforced SetDistance returns early when the
        // distance is unchanged. Distance carries over from any earlier path.
        UpdateCurrentMovement();
        return this;
    }

    public override void UpdateCurrentMovement()
    {
        // With no path or no interpolation result, the previous pose stays.
        Interpolation? interpolation = Path?.Interpolate(Distance);
        if (interpolation is null) return;
        Position = interpolation.position;
        Rotation = Quaternion.LookRotation(interpolation.snapDirection, interpolation.snapUp);
    }

    protected static ProcessedLinearPath Open(IEnumerable<Vector3> points)
    {
        var path = new LinearPath();
        path.points.AddRange(points);
        return new ProcessedLinearPath(path);
    }
}
