namespace Velocrant.Content.Demos;

/// <summary>Moves its object round a circle at a steady speed, leaving the turning to others.</summary>
public sealed class CircleDriver : Behaviour
{
    public Vector3 center;
    public float radius = 2f;
    public float speed = 1.5f;

    private float _angle;

    protected override void Update()
    {
        _angle += speed / radius * Time.deltaTime;
        transform.position = center + new Vector3(Mathf.Sin(_angle), 0, -Mathf.Cos(_angle)) * radius;
    }
}
