/*
 * Travels a straight line whose length and rotation SetDirect fixes up front, so a distance change
 * recomputes only the position, which follows once a distance is set.
 */
namespace Quorvanta.Pathing;

/// <summary>A straight travel facing from its start toward its end all the way.</summary>
public class MovementDirect : Movement
{
    public MovementDirect(Vector3 from, Vector3 to, Vector3? up = null) => SetDirect(from, to, up);

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public Vector3 Up { get; set; }

    public MovementDirect SetDirect(Vector3 from, Vector3 to, Vector3? up = null)
    {
        From = from;
        To = to;
        Up = up ?? Vector3.up;
        Length = (to - from).magnitude;
        Rotation = Quaternion.LookRotation(to - from, Up);
        return this;
    }

    /// <summary>
    /// A zero length yields To instead of dividing by zero; otherwise distance 3 of 12 lands a
    /// quarter of the way.
    /// </summary>
    public override void UpdateCurrentMovement() =>
        Position = Length == 0f ? To : From + (To - From) * Math.Clamp(Distance / Length, 0f, 1f);
}
