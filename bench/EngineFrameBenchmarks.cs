using System.Collections;
using BenchmarkDotNet.Attributes;

namespace Velocrant.Bench;

/// <summary>One headless frame of the bare engine loop: behaviours with per-frame callbacks, moving transforms and waiting routines.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    [Params(1000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("mover");
            go.AddComponent<Mover>();
            new GameObject("child").transform.SetParent(go.transform);
            if (i % 10 == 0) go.AddComponent<Waiter>();
        }
        EngineLoop.RunFrames(10);
    }

    [Benchmark]
    public void Frame() => EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

    private sealed class Mover : Behaviour
    {
        protected override void FixedUpdate()
        {
        }

        protected override void Update()
        {
            transform.localPosition += new Vector3(Time.deltaTime, 0f, 0f);
            _ = transform.GetChild(0).position;
        }

        protected override void LateUpdate()
        {
        }
    }

    private sealed class Waiter : Behaviour
    {
        private static readonly WaitForSeconds Pause = new(0.1f);

        protected override void Start() => StartCoroutine(Loop());

        private static IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return Pause;
            }
        }
    }
}
