using Quorvanta;

namespace Velocrant.Content.Demos;

/// <summary>Throws its object onto a target over an arc of the given height, under the physics gravity.</summary>
public sealed class Thrower : Behaviour
{
    public Vector3 target;
    public float height = 1f;

    public float FlightTime { get; private set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>Seconds since the throw.</summary>
    public float Flown { get; private set; }

    private Vector3 _from;

    protected override void Start()
    {
        _from = transform.position;
        Velocity = TrajectoryCalculator.CalculateStartVelocity(_from, target, height, Physics.gravity.y, out float time);
        FlightTime = time;
    }

    protected override void Update()
    {
        Flown = Mathf.Min(Flown + Time.deltaTime, FlightTime);
        float t = Flown;
        transform.position = _from + Velocity * t + 0.5f * Physics.gravity * t * t;
    }
}
