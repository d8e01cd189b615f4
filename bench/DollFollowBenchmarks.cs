using BenchmarkDotNet.Attributes;
using Quorvanta.Doll;
using Velocrant.Content.Demos;
using DollComponent = Quorvanta.Doll.Doll;

namespace Velocrant.Bench;

/// <summary>
/// One physics step of the demo's 20-bone doll on the ground, either following its standing pose (19 slerp drives
/// steering joints, the hip pinned) or with the same bodies held by fixed joints.
/// </summary>
[MemoryDiagnoser]
public class DollFollowBenchmarks
{
    [Params(false, true)]
    public bool Following { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        new GameObject("ground").AddComponent<BoxCollider>().size = new Vector3(20f, 0.1f, 20f);
        GameObject body = DollDemo.BuildDoll("doll");
        var doll = body.AddComponent<DollComponent>();
        doll.FindBodyparts();
        doll.hip!.Solidify(true);
        foreach (Bodypart part in doll.bodyparts)
        {
            if (!part.joint) continue;
            if (Following)
            {
                part.SetSlerpDrive(doll.defaultDrive);
                part.joint!.targetRotation = Quaternion.identity;
                continue;
            }
            Rigidbody? parent = part.joint!.connectedBody;
            EngineObject.DestroyImmediate(part.joint);
            part.gameObject.AddComponent<FixedJoint>().connectedBody = parent;
        }
        EngineLoop.RunFrames(50, Time.fixedDeltaTime);
    }

    [Benchmark]
    public void Step() => EngineLoop.RunFrame(Time.fixedDeltaTime);
}
