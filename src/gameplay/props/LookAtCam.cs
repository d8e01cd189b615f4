/// <summary>Keeps its object facing the main camera found at start; without one it keeps its own turn.</summary>
public class LookAtCam : Behaviour
{
    public Camera? cam;

    protected override void Start() => cam = Camera.main;

    protected override void Update()
    {
        if (cam == null) return;
        transform.LookAt(cam.transform.position, Vector3.up);
    }
}
