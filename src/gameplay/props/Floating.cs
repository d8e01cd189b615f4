/// <summary>
/// Drifts its object along a velocity picked at random from <see cref="PositionDirections"/> each time it is enabled,
/// the velocity changing by <see cref="PositionMult"/> per second; the object closes half the way to its drifting
/// target every frame.
/// </summary>
public class Floating : Behaviour
{
    public Vector3 PositionMult;
    public Vector3[] PositionDirections = [];
    public Vector3 PositionDirection;
    public Vector3 positionTemp;

    protected override void OnEnable()
    {
        positionTemp = transform.position;
        if (PositionDirections == null || PositionDirections.Length == 0)
        {
            Debug.LogError($"Floating on \"{gameObject.name}\" has no drift directions; it stays where it is");
            PositionDirection = Vector3.zero;
            return;
        }
        PositionDirection = PositionDirections[Random.Range(0, PositionDirections.Length)];
    }

    protected override void Update()
    {
        if (PositionDirections == null || PositionDirections.Length == 0) return;
        float dt = Time.deltaTime;
        positionTemp += PositionDirection * dt;
        PositionDirection += PositionMult * dt;
        Vector3 position = transform.position;
        transform.position = position + (positionTemp - position) * 0.5f;
    }
}
