using BenchmarkDotNet.Attributes;
using Quorvanta;

namespace Velocrant.Bench;

/// <summary>
/// A bake of about 2.4 million voxels (a 20-unit cube of lights at the default voxel size of 0.15), serial against
/// parallel over z slices with the progress still reported in voxel order. Goals: byte-identical textures (checked
/// in the set-up) and the parallel bake at most 0.35 times the serial one's time on 4 or more cores.
/// </summary>
[MemoryDiagnoser]
public class VolumeBakeBenchmarks
{
    private VolumeLights _lights = null!;
    private Texture3D? _texture;
    private long _progress;

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        _lights = new GameObject("Lights").AddComponent<VolumeLights>();
        Add<VolLightBox>(Vector3.zero).localBounds = new Bounds(Vector3.zero, Vector3.one * 20f);
        for (int i = 0; i < 6; i++)
        {
            var capsule = Add<VolLightCapsule>(new Vector3(-8 + 3 * i, -5, 0));
            capsule.length = 3f;
            capsule.radius = 1.5f;
            Add<VolLightCone>(new Vector3(-8 + 3 * i, 2, 5)).angle = 20f;
        }

        Texture3D? serial = null, parallel = null;
        _lights.Bake(ref serial, out _);
        _lights.bakeInParallel = true;
        _lights.Bake(ref parallel, out _);
        if (!serial!.GetPixels32().Select(c => c.r).SequenceEqual(parallel!.GetPixels32().Select(c => c.r)))
            throw new InvalidOperationException("the parallel bake differs from the serial one");
        _texture = serial;
    }

    private T Add<T>(Vector3 at) where T : AVolLight
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.SetParent(_lights.transform, false);
        go.transform.localPosition = at;
        return go.AddComponent<T>();
    }

    private void OnProgress(int counter, float fraction) => _progress += counter;

    [Benchmark(Baseline = true)]
    public long Serial() => Bake(false);

    [Benchmark]
    public long Parallel() => Bake(true);

    private long Bake(bool inParallel)
    {
        _lights.bakeInParallel = inParallel;
        _progress = 0;
        _lights.Bake(ref _texture, out _, onBakeProgress: OnProgress);
        return _progress;
    }
}
