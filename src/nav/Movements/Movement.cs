namespace Quorvanta.Pathing;

/// <summary>A travel of fixed length that knows the pose to take at any distance along it.</summary>
public abstract class Movement
{
    public float Length { get; protected set; }

    /// <summary>The distance covered, 0 to <see cref="Length"/>.</summary>
    public float Distance { get; protected set; }

    public Vector3 Position { get; protected set; }

    public Quaternion Rotation { get; protected set; }

    public virtual void SetToBegin() => SetDistance(0f, true);

    public virtual void SetToEnd() => SetDistance(Length, true);

    /// <summary>Moves to <paramref name="d"/> (clamped); the pose is only worked out again when the distance changed or when forced.</summary>
    public virtual void SetDistance(float d, bool forceUpdate = false)
    {
        d = Math.Clamp(d, 0f, Math.Max(0f, Length));
        if (d == Distance && !forceUpdate) return;
        Distance = d;
        OnDistancedChanged();
        UpdateCurrentMovement();
    }

    public virtual void IncrementDistance(float d) => SetDistance(Distance + d, false);

    public abstract void UpdateCurrentMovement();

    protected virtual void OnDistancedChanged()
    {
    }

    public virtual bool CanComplete() => Length <= Distance;
}
