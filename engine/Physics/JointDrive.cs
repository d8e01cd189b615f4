namespace Velocrant.Engine;

/// <summary>A spring and damper that turn a jointed body towards its target, with a cap on the torque.</summary>
[Serializable]
public struct JointDrive : IEquatable<JointDrive>
{
    public float positionSpring;
    public float positionDamper;
    public float maximumForce;

    public readonly bool Equals(JointDrive other) =>
        positionSpring.Equals(other.positionSpring) && positionDamper.Equals(other.positionDamper) && maximumForce.Equals(other.maximumForce);

    public override readonly bool Equals(object? obj) => obj is JointDrive other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(positionSpring, positionDamper, maximumForce);

    public static bool operator ==(JointDrive a, JointDrive b) => a.Equals(b);

    public static bool operator !=(JointDrive a, JointDrive b) => !a.Equals(b);
}
