namespace Velocrant.Bench;

/// <summary>
/// The physics benchmarks' course, drawn from the random generator seeded with 7: a floor, then tiles of varied
/// height, ramps and walls (500 standing boxes in all), and 200 bodies above them, boxes and spheres in turn.
/// </summary>
internal static class PhysicsCourse
{
    public const int Boxes = 500;
    public const int Bodies = 200;
    public const float BodyBoxSize = 0.6f;
    public const float BodySphereRadius = 0.35f;

    /// <summary>The standing boxes, then the bodies' starting points (even ones boxes, odd ones spheres).</summary>
    public static (List<(Vector3 Centre, Vector3 Size, Quaternion Rotation)> Boxes, List<Vector3> Bodies) Draw()
    {
        Random.InitState(7);
        var boxes = new List<(Vector3, Vector3, Quaternion)> { (new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), Quaternion.identity) };
        for (int i = 1; i < Boxes; i++)
        {
            var at = new Vector3(Random.Range(-25f, 25f), 0f, Random.Range(-25f, 25f));
            switch (i % 3)
            {
                case 0:
                    float height = Random.Range(0.1f, 0.3f);
                    boxes.Add((at + new Vector3(0f, height / 2f, 0f), new Vector3(2f, height, 2f), Quaternion.identity));
                    break;
                case 1:
                    boxes.Add((at, new Vector3(3f, 0.2f, 4f), Quaternion.Euler(-Random.Range(5f, 25f), Random.Range(0f, 360f), 0f)));
                    break;
                default:
                    boxes.Add((at + new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 1f, 3f), Quaternion.Euler(0f, Random.Range(0f, 360f), 0f)));
                    break;
            }
        }
        var bodies = new List<Vector3>();
        for (int i = 0; i < Bodies; i++) bodies.Add(new Vector3(Random.Range(-20f, 20f), Random.Range(3f, 8f), Random.Range(-20f, 20f)));
        return (boxes, bodies);
    }

    /// <summary>The push a stirred body gets each step.</summary>
    public static Vector3 Stir() => Random.insideUnitSphere * 0.3f;

    /// <summary>The course as scene objects: standing box colliders and rigid bodies, pushed each step when stirred.</summary>
    public static void Build(bool stirred)
    {
        (List<(Vector3 Centre, Vector3 Size, Quaternion Rotation)> boxes, List<Vector3> bodies) = Draw();
        foreach ((Vector3 centre, Vector3 size, Quaternion rotation) in boxes)
        {
            var go = new GameObject("course");
            go.transform.SetPositionAndRotation(centre, rotation);
            go.AddComponent<BoxCollider>().size = size;
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var go = new GameObject("crate");
            go.transform.position = bodies[i];
            if (i % 2 == 0) go.AddComponent<BoxCollider>().size = Vector3.one * BodyBoxSize;
            else go.AddComponent<SphereCollider>().radius = BodySphereRadius;
            go.AddComponent<Rigidbody>();
            if (stirred) go.AddComponent<Stirrer>();
        }
    }

    /// <summary>Keeps its body awake with a small push every step.</summary>
    private sealed class Stirrer : Behaviour
    {
        private Rigidbody _body = null!;

        protected override void Start() => _body = GetComponent<Rigidbody>()!;

        protected override void FixedUpdate() => _body.AddForce(Stir(), ForceMode.VelocityChange);
    }
}
