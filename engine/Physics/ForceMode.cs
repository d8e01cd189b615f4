namespace Velocrant.Engine;

/// <summary>How <see cref="Rigidbody.AddForce(Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force over the step: mass matters.</summary>
    Force = 0,

    /// <summary>An acceleration over the step: mass is ignored.</summary>
    Acceleration = 5,

    /// <summary>An instant push: mass matters.</summary>
    Impulse = 1,

    /// <summary>An instant change of velocity: mass is ignored.</summary>
    VelocityChange = 2,
}
