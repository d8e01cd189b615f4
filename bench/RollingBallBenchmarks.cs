using BenchmarkDotNet.Attributes;

namespace Velocrant.Bench;

/// <summary>
/// One physics step with ten balls on a 20° ramp, with and without the component that rolls them down slopes (one
/// sphere cast and one torque per ball and step). A ball that reaches the foot is put back at the top, in both.
/// </summary>
[MemoryDiagnoser]
public class RollingBallBenchmarks
{
    private const int Balls = 10;
    private const float Length = 60f;

    private static readonly Quaternion Tilt = Quaternion.AngleAxis(-20f, Vector3.right);

    private readonly Rigidbody[] _balls = new Rigidbody[Balls];

    [Params(false, true)]
    public bool Rolling { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        var ramp = new GameObject("ramp");
        ramp.transform.SetPositionAndRotation(Tilt * new Vector3(0f, -0.5f, Length / 2f), Tilt);
        ramp.AddComponent<BoxCollider>().size = new Vector3(30f, 1f, Length);
        for (int i = 0; i < Balls; i++)
        {
            var ball = new GameObject("ball");
            ball.transform.position = Top(i);
            ball.AddComponent<SphereCollider>().radius = 0.5f;
            _balls[i] = ball.AddComponent<Rigidbody>();
            if (Rolling) ball.AddComponent<AutoRollOnSlope>().radius = 0.5f;
        }
        EngineLoop.RunFrames(50, Time.fixedDeltaTime);
    }

    [Benchmark]
    public void Step()
    {
        EngineLoop.RunFrame(Time.fixedDeltaTime);
        for (int i = 0; i < Balls; i++)
        {
            if (_balls[i].position.z > 5f) continue;
            _balls[i].isKinematic = true;
            _balls[i].transform.position = Top(i);
            _balls[i].isKinematic = false;
        }
    }

    private static Vector3 Top(int i) => Tilt * new Vector3(i * 2.5f - 11f, 0.51f, Length - 5f);
}
