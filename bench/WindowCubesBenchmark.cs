using System.Diagnostics;
using Camera3D = Raylib_cs.Camera3D;
using CameraProjection = Raylib_cs.CameraProjection;
using Raylib = Raylib_cs.Raylib;
using ShaderUniformDataType = Raylib_cs.ShaderUniformDataType;

namespace Velocrant.Bench;

/// <summary>
/// Frame time of the window backend drawing 2,000 lit cubes (2,000 scene objects through the whole frame loop), standing
/// still and all turning every frame, next to raw Raylib-cs drawing the same cubes with the same program in the same
/// window one call per cube and batched into one buffer, in alternating rounds.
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
            Action moving = () => MovingFrame(cubes);
            (string Name, Action Frame)[] runs =
            [
                ("window backend, cubes standing still", EngineFrame),
                ("window backend, cubes turning", moving),
                ("raw Raylib-cs, one call per cube", raw.Frame),
                ("raw Raylib-cs, batched in one buffer", raw.BatchedFrame),
            ];
            var times = new List<double>[runs.Length];
            for (int r = 0; r < runs.Length; r++)
            {
                Measure(WarmUpFrames, runs[r].Frame);
                times[r] = [];
            }
            for (int round = 0; round < Rounds; round++)
            {
                for (int r = 0; r < runs.Length; r++) times[r].AddRange(Measure(FramesPerRound, runs[r].Frame));
            }
            Report(runs.Select(r => r.Name).ToArray(), times);
            return 0;
        }
        finally
        {
            EngineLoop.Headless = true;
            WindowHost.Close();
        }
    }

    private static void EngineFrame() => EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

    private static void MovingFrame(List<MeshRenderer> cubes)
    {
        Quaternion turn = Quaternion.Euler(0f, 1f, 0f);
        foreach (MeshRenderer cube in cubes) cube.transform.rotation = turn * cube.transform.rotation;
        EngineFrame();
    }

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

    private static void Report(string[] names, List<double>[] times)
    {
        Console.WriteLine($"{Cubes} lit cubes at {Screen.width} x {Screen.height}, {times[0].Count} frames each, median (90th percentile):");
        for (int r = 0; r < names.Length; r++) Console.WriteLine($"  {names[r],-40} {Median(times[r]):F2} ms ({Percentile(times[r], 0.9):F2} ms)");
        double still = Median(times[0]), turning = Median(times[1]), oneCall = Median(times[2]), batched = Median(times[3]);
        Console.WriteLine($"  standing still / raw one call per cube:  {still / oneCall:F3} (goal: at most 0.5)");
        Console.WriteLine($"  turning / raw one call per cube:         {turning / oneCall:F3} (goal: at most 0.8)");
        Console.WriteLine($"  standing still / raw batched:            {still / batched:F3}");
        Console.WriteLine($"  turning / raw batched:                   {turning / batched:F3}");
        Console.WriteLine($"  raw batched / raw one call per cube:     {batched / oneCall:F3}");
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

    /// <summary>
    /// The same cubes drawn with nothing but Raylib-cs calls: one mesh, one program, a matrix and a colour each; or
    /// all of them carried into one buffer once, coloured per vertex, and drawn in one call.
    /// </summary>
    private sealed class RawCubes : IDisposable
    {
        private readonly Raylib_cs.Mesh _mesh;
        private readonly Raylib_cs.Mesh _batched;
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
            _batched = Batch(_mesh, _matrices, _colors);
        }

        public void Frame() => Draw(() =>
        {
            for (int i = 0; i < _matrices.Length; i++)
            {
                _material.Maps[0].Color = _colors[i];
                Raylib.DrawMesh(_mesh, _material, _matrices[i]);
            }
        });

        public void BatchedFrame() => Draw(() =>
        {
            _material.Maps[0].Color = new Raylib_cs.Color(255, 255, 255, 255);
            Raylib.DrawMesh(_batched, _material, System.Numerics.Matrix4x4.Identity);
        });

        private void Draw(Action cubes)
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
            cubes();
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        /// <summary>Every cube's corners carried to its place, its normals turned and its colour on each corner, in one mesh.</summary>
        private static Raylib_cs.Mesh Batch(Raylib_cs.Mesh cube, System.Numerics.Matrix4x4[] matrices, Raylib_cs.Color[] colors)
        {
            int n = cube.VertexCount, count = matrices.Length;
            var mesh = new Raylib_cs.Mesh(n * count, cube.TriangleCount * count);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocTexCoords();
            mesh.AllocColors();
            mesh.AllocIndices();
            for (int c = 0; c < count; c++)
            {
                // Raylib-cs matrices are transposed System.Numerics ones: rows carry row vectors.
                System.Numerics.Matrix4x4 m = System.Numerics.Matrix4x4.Transpose(matrices[c]);
                for (int v = 0; v < n; v++)
                {
                    int src = v * 3, dst = (c * n + v) * 3;
                    var p = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(cube.Vertices[src], cube.Vertices[src + 1], cube.Vertices[src + 2]), m);
                    var q = System.Numerics.Vector3.Normalize(System.Numerics.Vector3.TransformNormal(new System.Numerics.Vector3(cube.Normals[src], cube.Normals[src + 1], cube.Normals[src + 2]), m));
                    (mesh.Vertices[dst], mesh.Vertices[dst + 1], mesh.Vertices[dst + 2]) = (p.X, p.Y, p.Z);
                    (mesh.Normals[dst], mesh.Normals[dst + 1], mesh.Normals[dst + 2]) = (q.X, q.Y, q.Z);
                    mesh.TexCoords[(c * n + v) * 2] = cube.TexCoords[v * 2];
                    mesh.TexCoords[(c * n + v) * 2 + 1] = cube.TexCoords[v * 2 + 1];
                    int k = (c * n + v) * 4;
                    (mesh.Colors[k], mesh.Colors[k + 1], mesh.Colors[k + 2], mesh.Colors[k + 3]) = (colors[c].R, colors[c].G, colors[c].B, colors[c].A);
                }
                for (int i = 0; i < cube.TriangleCount * 3; i++) mesh.Indices[c * cube.TriangleCount * 3 + i] = (ushort)(cube.Indices[i] + c * n);
            }
            Raylib.UploadMesh(ref mesh, false);
            return mesh;
        }

        public void Dispose()
        {
            Raylib.UnloadMesh(_batched);
            Raylib.UnloadMesh(_mesh);
            Raylib.UnloadMaterial(_material);
        }
    }
}
