/// <summary>Turns its object about its own axes at a constant rate, in scaled time.</summary>
public class CameraRotation : Behaviour
{
    /// <summary>Degrees per second about the local x, y and z axes.</summary>
    public Vector3 Speed = new(0, 5, 0);

    protected override void Update() => transform.Rotate(Speed * Time.deltaTime, Space.Self);
}
