namespace Velocrant.Content.Demos;

/// <summary>Moves its object back and forth at a constant speed between two points.</summary>
public sealed class Shuttle : Behaviour
{
    public Vector3 from;
    public Vector3 to;
    public float speed = 1f;

    private float _travelled;

    protected override void Update()
    {
        _travelled += speed * Time.deltaTime;
        float length = Vector3.Distance(from, to);
        if (length <= 0f) return;
        transform.position = Vector3.Lerp(from, to, Mathf.PingPong(_travelled, length) / length);
    }
}
