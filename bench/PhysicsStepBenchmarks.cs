using BenchmarkDotNet.Attributes;

namespace Velocrant.Bench;

/// <summary>
/// One physics step of a course of 500 standing boxes with 200 rigid bodies and 20 character controllers walking
/// with gravity. "Settled" lets the bodies come to rest (most sleep); "Stirred" pushes every body each step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private const int Walkers = 20;

    [Params(false, true)]
    public bool Stirred { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        PhysicsCourse.Build(Stirred);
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
}
