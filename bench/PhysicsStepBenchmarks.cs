using BenchmarkDotNet.Attributes;

namespace Velocrant.Bench;

/// <summary>
/// One physics step of a course of 500 standing boxes with 200 rigid bodies and 20 character controllers walking
/// with gravity. "Settled" lets the bodies come to rest (most sleep); "Stirred" pushes every body each step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private const int CourseBoxes = 500;
    private const int Bodies = 200;
    private const int Walkers = 20;

    [Params(false, true)]
    public bool Stirred { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        Random.InitState(7);
        BuildCourse();
        for (int i = 0; i < Bodies; i++)
        {
            var go = new GameObject("crate");
            go.transform.position = new Vector3(Random.Range(-20f, 20f), Random.Range(3f, 8f), Random.Range(-20f, 20f));
            if (i % 2 == 0) go.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.6f, 0.6f);
            else go.AddComponent<SphereCollider>().radius = 0.35f;
            go.AddComponent<Rigidbody>();
            if (Stirred) go.AddComponent<Stirrer>();
        }
        for (int i = 0; i < Walkers; i++)
        {
            var go = new GameObject("walker");
            float angle = i * Mathf.PI * 2f / Walkers;
            go.transform.position = new Vector3(Mathf.Cos(angle) * 12f, 3f, Mathf.Sin(angle) * 12f);
            go.AddComponent<CharacterController>();
            go.AddComponent<Walker>().angle = angle;
        }
        EngineLoop.RunFrames(300, Time.fixedDeltaTime);
    }

    /// <summary>One frame of one fixed step: the physics step and the behaviours' fixed updates.</summary>
    [Benchmark]
    public void Step() => EngineLoop.RunFrame(Time.fixedDeltaTime);

    /// <summary>A floor, then tiles of varied height, ramps and walls: 500 boxes in all.</summary>
    private static void BuildCourse()
    {
        AddBox(new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), Quaternion.identity);
        for (int i = 1; i < CourseBoxes; i++)
        {
            var at = new Vector3(Random.Range(-25f, 25f), 0f, Random.Range(-25f, 25f));
            switch (i % 3)
            {
                case 0:
                    float height = Random.Range(0.1f, 0.3f);
                    AddBox(at + new Vector3(0f, height / 2f, 0f), new Vector3(2f, height, 2f), Quaternion.identity);
                    break;
                case 1:
                    AddBox(at, new Vector3(3f, 0.2f, 4f), Quaternion.Euler(-Random.Range(5f, 25f), Random.Range(0f, 360f), 0f));
                    break;
                default:
                    AddBox(at + new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 1f, 3f), Quaternion.Euler(0f, Random.Range(0f, 360f), 0f));
                    break;
            }
        }
    }

    private static void AddBox(Vector3 centre, Vector3 size, Quaternion rotation)
    {
        var go = new GameObject("course");
        go.transform.SetPositionAndRotation(centre, rotation);
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>Walks in a circle with gravity, as the game's movement moves the player each fixed step.</summary>
    private sealed class Walker : Behaviour
    {
        public float angle;
        private CharacterController _controller = null!;
        private float _fall;

        protected override void Start() => _controller = GetComponent<CharacterController>()!;

        protected override void FixedUpdate()
        {
            float dt = Time.deltaTime;
            angle += 0.4f * dt;
            var heading = new Vector3(-Mathf.Sin(angle), 0f, Mathf.Cos(angle));
            _fall = _controller.isGrounded ? 0f : _fall - 9.81f * dt;
            _controller.Move((heading * 4f + new Vector3(0f, _fall, 0f)) * dt);
        }
    }

    /// <summary>Keeps its body awake with a small push every step.</summary>
    private sealed class Stirrer : Behaviour
    {
        private Rigidbody _body = null!;

        protected override void Start() => _body = GetComponent<Rigidbody>()!;

        protected override void FixedUpdate() => _body.AddForce(Random.insideUnitSphere * 0.3f, ForceMode.VelocityChange);
    }
}
