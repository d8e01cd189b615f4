using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Velocrant.Bench;

/// <summary>
/// The engine's physics step beside bare Jitter2 stepping the same course (<see cref="PhysicsCourse"/>: 500 standing
/// boxes, 200 bodies) with the same settings; the Ratio column is ours over bare. Ours is a frame of one fixed step, so
/// it pays for the layer's transform sync, forces and contact bookkeeping (and the frame's empty passes).
/// </summary>
[MemoryDiagnoser]
public class PhysicsLayerBenchmarks
{
    private const float Friction = 0.6f;
    private const float AngularDrag = 0.05f;

    private readonly List<RigidBody> _bodies = [];
    private World _world = null!;
    private float _step;

    [Params(false, true)]
    public bool Stirred { get; set; }

    [GlobalSetup(Target = nameof(Bare))]
    public void SetupBare()
    {
        _step = Time.fixedDeltaTime;
        (List<(Vector3 Centre, Vector3 Size, Quaternion Rotation)> boxes, List<Vector3> starts) = PhysicsCourse.Draw();
        _world = new World { Gravity = Physics.gravity.ToJitter() };
        foreach ((Vector3 centre, Vector3 size, Quaternion rotation) in boxes)
        {
            RigidBody box = _world.CreateRigidBody();
            box.MotionType = MotionType.Static;
            box.Friction = Friction;
            box.AffectedByGravity = false;
            box.Position = centre.ToJitter();
            box.Orientation = rotation.ToJitter();
            box.AddShape(new BoxShape(size.x, size.y, size.z));
        }
        for (int i = 0; i < starts.Count; i++)
        {
            RigidBody body = _world.CreateRigidBody();
            body.Friction = Friction;
            body.Position = starts[i].ToJitter();
            body.AddShape(i % 2 == 0 ? new BoxShape(PhysicsCourse.BodyBoxSize) : new SphereShape(PhysicsCourse.BodySphereRadius));
            body.SetMassInertia(1f);
            body.Damping = (0f, 1f - 1f / (1f + AngularDrag * _step));
            _bodies.Add(body);
        }
        for (int i = 0; i < 300; i++) Bare();
    }

    [GlobalSetup(Target = nameof(Ours))]
    public void SetupOurs()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        PhysicsCourse.Build(Stirred);
        EngineLoop.RunFrames(300, Time.fixedDeltaTime);
    }

    [GlobalCleanup(Target = nameof(Bare))]
    public void CleanupBare() => _world.Dispose();

    /// <summary>The bodies get their pushes, then the world steps on one thread, as the engine steps it.</summary>
    [Benchmark(Baseline = true)]
    public void Bare()
    {
        if (Stirred)
        {
            foreach (RigidBody body in _bodies)
            {
                body.Velocity += PhysicsCourse.Stir().ToJitter();
                body.SetActivationState(true);
            }
        }
        _world.Step(_step, false);
    }

    [Benchmark]
    public void Ours() => EngineLoop.RunFrame(Time.fixedDeltaTime);
}
