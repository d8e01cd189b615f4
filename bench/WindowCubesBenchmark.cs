using System.Diagnostics;
using Camera3D = Raylib_cs.Camera3D;
using CameraProjection = Raylib_cs.CameraProjection;
using Raylib = Raylib_cs.Raylib;
using ShaderUniformDataType = Raylib_cs.ShaderUniformDataType;

namespace Velocrant.Bench;

/// <summary>
/// Frame time of the window backend drawing 2,000 lit cubes (2,000 scene objects through the whole frame loop) next
/// to raw Raylib-cs drawing the same cubes with the same program in the same window, in alternating rounds.
/// Run under a display: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench -- --window-cubes
/// </summary>
public static unsafe class WindowCubesBenchmark
{
    public const int Cubes = 2000;
    private const int Columns = 50;
    private const int WarmUpFrames = 30;
    private const int Rounds = 6;
    private const int FramesPerRound = 60;

    private static readonly Color[] Palette =
    [
        new(0.9f, 0.2f, 0.15f), new(0.2f, 0.5f, 0.9f), new(0.95f, 0.8f, 0.2f), new(0.3f, 0.8f, 0.35f),
        new(0.7f, 0.3f, 0.8f), new(0.95f, 0.55f, 0.2f), new(0.4f, 0.85f, 0.85f), new(0.85f, 0.85f, 0.85f),
    ];

    public static int Run()
    {
        Debug.ConsoleEnabled = false;
        EngineLoop.Reset();
        if (!WindowHost.Open(WindowHost.DefaultWidth, WindowHost.DefaultHeight, "Cubes", out string error))
        {
            Console.Error.WriteLine(error);
            return 3;
        }
        EngineLoop.Headless = false;
        WindowHost.SetFrameRate(0);
        try
        {
            List<MeshRenderer> cubes = BuildScene();
            using var raw = new RawCubes(cubes);
            Measure(WarmUpFrames, EngineFrame);
            Measure(WarmUpFrames, raw.Frame);
            var engine = new List<double>();
            var direct = new List<double>();
            for (int round = 0; round < Rounds; round++)
            {
                engine.AddRange(Measure(FramesPerRound, EngineFrame));
                direct.AddRange(Measure(FramesPerRound, raw.Frame));
            }
            Report(engine, direct);
            return 0;
        }
        finally
        {
            EngineLoop.Headless = true;
            WindowHost.Close();
        }
    }

    private static void EngineFrame() => EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

    private static List<double> Measure(int frames, Action frame)
    {
        var times = new List<double>(frames);
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            clock.Restart();
            frame();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        return times;
    }

    private static void Report(List<double> engine, List<double> direct)
    {
        double e = Median(engine), d = Median(direct);
        Console.WriteLine($"{Cubes} lit cubes at {Screen.width} x {Screen.height}, {engine.Count} frames each, median (90th percentile):");
        Console.WriteLine($"  window backend (whole frame loop): {e:F2} ms ({Percentile(engine, 0.9):F2} ms)");
        Console.WriteLine($"  raw Raylib-cs:                     {d:F2} ms ({Percentile(direct, 0.9):F2} ms)");
        Console.WriteLine($"  ratio backend / raw:               {e / d:F3} (goal: at most 1.25)");
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Min(sorted.Count - 1, Math.Floor(p * sorted.Count))];
    }

    private static List<MeshRenderer> BuildScene()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.tag = Camera.MainCameraTag;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.55f, 0.75f, 0.95f);
        camera.transform.position = new Vector3(0f, 38f, -52f);
        camera.transform.LookAt(new Vector3(0f, 0f, 6f));
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);

        Material[] paints = Array.ConvertAll(Palette, c => new Material(Shader.Lit) { color = c });
        var cubes = new List<MeshRenderer>(Cubes);
        for (int i = 0; i < Cubes; i++)
        {
            GameObject cube = Primitives.Create(PrimitiveType.Cube);
            cube.transform.position = new Vector3((i % Columns - Columns / 2f) * 1.6f, 0.5f + (i * 7 % 5) * 0.3f, (i / Columns) * 1.6f - 20f);
            cube.transform.rotation = Quaternion.Euler(0f, i * 13 % 90, 0f);
            MeshRenderer renderer = cube.GetComponent<MeshRenderer>()!;
            renderer.sharedMaterial = paints[i % paints.Length];
            cubes.Add(renderer);
        }
        return cubes;
    }

    /// <summary>The same cubes drawn with nothing but Raylib-cs calls: one mesh, one program, a matrix and a colour each.</summary>
    private sealed class RawCubes : IDisposable
    {
        private readonly Raylib_cs.Mesh _mesh;
        private Raylib_cs.Material _material;
        private readonly System.Numerics.Matrix4x4[] _matrices;
        private readonly Raylib_cs.Color[] _colors;
        private readonly Camera3D _camera;
        private readonly System.Numerics.Vector3 _light;
        private readonly int _lightDirection, _lightColor, _ambient, _view, _fog;

        public RawCubes(List<MeshRenderer> cubes)
        {
            _mesh = Raylib.GenMeshCube(1f, 1f, 1f);
            Raylib_cs.Shader shader = Raylib.LoadShaderFromMemory(ShaderSources.Vertex, ShaderSources.LitFragment);
            _material = Raylib.LoadMaterialDefault();
            _material.Shader = shader;
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "uvTransform"), new System.Numerics.Vector4(1f, 1f, 0f, 0f), ShaderUniformDataType.Vec4);
            _lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
            _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
            _ambient = Raylib.GetShaderLocation(shader, "ambientColor");
            _view = Raylib.GetShaderLocation(shader, "viewPosition");
            _fog = Raylib.GetShaderLocation(shader, "fogParams");
            // The scene's placements, as a program written straight on Raylib-cs would hold them: right-handed, z mirrored.
            _matrices = cubes.ConvertAll(r => Mirror.Model(r.transform.localToWorldMatrix)).ToArray();
            _colors = cubes.ConvertAll(r => Mirror.Color(r.sharedMaterial!.color)).ToArray();
            Transform eye = Camera.main!.transform;
            _camera = new Camera3D(Mirror.Point(eye.position), Mirror.Point(eye.position + eye.forward), new System.Numerics.Vector3(0f, 1f, 0f), 60f, CameraProjection.Perspective);
            _light = Mirror.Point(RenderSettings.ActiveSun!.transform.forward);
        }

        public void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(140, 191, 242, 255));
            Raylib.BeginMode3D(_camera);
            Raylib_cs.Shader shader = _material.Shader;
            Raylib.SetShaderValue(shader, _lightDirection, _light, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _lightColor, new System.Numerics.Vector3(1f, 1f, 1f), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _ambient, new System.Numerics.Vector3(0.33f, 0.35f, 0.4f), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _view, _camera.Position, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _fog, System.Numerics.Vector4.Zero, ShaderUniformDataType.Vec4);
            for (int i = 0; i < _matrices.Length; i++)
            {
                _material.Maps[0].Color = _colors[i];
                Raylib.DrawMesh(_mesh, _material, _matrices[i]);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            Raylib.UnloadMesh(_mesh);
            Raylib.UnloadMaterial(_material);
        }
    }
}
