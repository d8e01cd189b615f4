using Quorvanta;

namespace Velocrant.Tests.Core;

public class RenderingHelpersTests
{
    public RenderingHelpersTests()
    {
        EngineLoop.Reset();
        DebugLines.Active.Clear();
    }

    [Fact]
    public void RendererBoundsUniteTheHierarchyAndSkipDisabledRenderersOnlyWhenAsked()
    {
        GameObject root = Primitives.Create(PrimitiveType.Cube, "root");
        GameObject off = Primitives.Create(PrimitiveType.Cube, "off");
        off.transform.SetParent(root.transform);
        off.transform.position = new Vector3(4f, 0f, 0f);
        off.GetComponent<MeshRenderer>()!.enabled = false;

        Bounds all = ObjectUtils.GetRendererBounds(root);
        Bounds enabledOnly = ObjectUtils.GetRendererBounds(root, includeInactive: false);

        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), all.min);
        Assert.Equal(new Vector3(4.5f, 0.5f, 0.5f), all.max);
        Assert.Equal(new Bounds(Vector3.zero, Vector3.one), enabledOnly);
    }

    [Fact]
    public void RendererBoundsOfSeveralObjectsLeaveOutThoseWithoutRenderers()
    {
        GameObject far = Primitives.Create(PrimitiveType.Cube, "far");
        far.transform.position = new Vector3(10f, 0f, 0f);
        var bare = new GameObject("bare");

        Assert.Equal(new Bounds(new Vector3(10f, 0f, 0f), Vector3.one), ObjectUtils.GetBounds<Renderer>([bare, far]));
    }

    [Fact]
    public void AccurateLocalMeshBoundsAreTakenInTheObjectsOwnSpace()
    {
        var root = new GameObject("root");
        root.transform.position = new Vector3(0f, 10f, 0f);
        root.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        GameObject cube = Primitives.Create(PrimitiveType.Cube, "cube");
        cube.transform.SetParent(root.transform, false);
        cube.transform.localPosition = new Vector3(2f, 0f, 0f);
        cube.transform.localScale = new Vector3(2f, 1f, 1f);
        new GameObject("no mesh", typeof(MeshRenderer)).transform.SetParent(root.transform);

        Bounds local = ObjectUtils.GetAccurateLocalMeshBounds(root);

        AssertNear(new Vector3(2f, 0f, 0f), local.center);
        AssertNear(new Vector3(1f, 0.5f, 0.5f), local.extents);
        Assert.Equal(default, ObjectUtils.GetAccurateLocalMeshBounds(new GameObject("empty")));
    }

    [Fact]
    public void DistributeObjectsFillsRowsAndCentresThemOnTheParent()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(0f, 0f, 5f);
        List<MeshRenderer> cubes = [];
        for (int i = 0; i < 3; i++)
        {
            GameObject cube = Primitives.Create(PrimitiveType.Cube, "cube" + i);
            cube.transform.SetParent(parent);
            cube.transform.position = new Vector3(i * 7f, i * 3f, 0f);
            cubes.Add(cube.GetComponent<MeshRenderer>()!);
        }

        // Slots of 1.5 against a row limit of sqrt(4.5): one cube per row, rows 1.5 apart, centred on the parent.
        ObjectUtils.DistributeObjects(cubes, parent, new Vector2(0.5f, 0.5f));

        AssertNear(new Vector3(0f, -1.5f, 5f), cubes[0].transform.position);
        AssertNear(new Vector3(0f, 0f, 5f), cubes[1].transform.position);
        AssertNear(new Vector3(0f, 1.5f, 5f), cubes[2].transform.position);
    }

    [Fact]
    public void DistributeObjectsPutsSeveralInARowWhenTheLimitAllows()
    {
        var parent = new GameObject("parent").transform;
        List<MeshRenderer> cubes = [];
        for (int i = 0; i < 4; i++)
        {
            GameObject cube = Primitives.Create(PrimitiveType.Cube, "cube" + i);
            cube.transform.SetParent(parent);
            cubes.Add(cube.GetComponent<MeshRenderer>()!);
        }

        ObjectUtils.DistributeObjects(cubes, parent, new Vector2(0f, 1f), minRowX: 2f);

        Vector3[] positions = [.. cubes.Select(c => c.transform.position)];
        AssertNear(new Vector3(-0.5f, -1f, 0f), positions[0]);
        AssertNear(new Vector3(0.5f, -1f, 0f), positions[1]);
        AssertNear(new Vector3(-0.5f, 1f, 0f), positions[2]);
        AssertNear(new Vector3(0.5f, 1f, 0f), positions[3]);
    }

    [Fact]
    public void PixelsOfATextureThatCannotBeReadAreCopiedThroughARenderTarget()
    {
        var texture = new Texture2D(2, 2);
        Color[] pixels = [Color.red, Color.green, Color.blue, Color.white];
        texture.SetPixels(pixels);
        Assert.Equal(pixels, ObjectUtils.GetTexturePixelsSafe(texture));

        texture.Apply(false, makeNoLongerReadable: true);
        Assert.False(texture.isReadable);
        RenderTexture? active = RenderTexture.active;

        Assert.Equal(pixels, ObjectUtils.GetTexturePixelsSafe(texture));
        Assert.Same(active, RenderTexture.active);
    }

    [Fact]
    public void OneSharedPropertyBlock() => Assert.Same(RenderUtils.MPB, RenderUtils.MPB);

    [Fact]
    public void SpriteRectsSizesAndAlpha()
    {
        var texture = new Texture2D(200, 100);
        Sprite sprite = Sprite.Create(texture, new Rect(50f, 25f, 100f, 50f), Vector2.zero, 50f)!;
        Assert.Equal(new Rect(0.25f, 0.25f, 0.5f, 0.5f), sprite.LocalTextureRect());
        Assert.Equal(new Vector2(2f, 1f), sprite.ObjectSize());

        var renderer = new GameObject("sprite").AddComponent<SpriteRenderer>();
        renderer.color = new Color(0.1f, 0.2f, 0.3f, 1f);
        renderer.SetAlpha(0.5f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.5f), renderer.color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CameraWorldCornersRunBottomLeftTopLeftTopRightBottomRight(bool orthographic)
    {
        Camera cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 0f, -10f);
        cam.orthographic = orthographic;
        cam.orthographicSize = 2f;
        cam.fieldOfView = 90f;
        cam.aspect = 2f;

        Vector3[] corners = cam.GetWorldCorners(4f);

        float h = orthographic ? 2f : 4f;
        AssertNear(new Vector3(-2f * h, -h, -6f), corners[0]);
        AssertNear(new Vector3(-2f * h, h, -6f), corners[1]);
        AssertNear(new Vector3(2f * h, h, -6f), corners[2]);
        AssertNear(new Vector3(2f * h, -h, -6f), corners[3]);
    }

    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, 4f)]
    public void FrustumGizmoIsDrawnInTheCamerasSpaceAndTheMatrixRestored(bool orthographic, float farthest)
    {
        Camera cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(100f, 0f, 0f);
        cam.orthographic = orthographic;
        cam.nearClipPlane = 1f;
        cam.farClipPlane = 3f;

        cam.DrawGizmosFrustum();

        // The perspective frustum starts at the near plane and reaches the far distance beyond it.
        Assert.Equal(12, DebugLines.Active.Count);
        Assert.All(DebugLines.Active, line => Assert.InRange(line.Start.x, 90f, 110f));
        Assert.Equal(farthest, DebugLines.Active.Max(line => MathF.Max(line.Start.z, line.End.z)), 1e-4f);
        Assert.Equal(Matrix4x4.identity, Gizmos.matrix);
    }

    [Fact]
    public void RenderToTexture2DReadsTheViewportAndRestoresTheTargets()
    {
        Camera cam = new GameObject("cam").AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.blue;
        cam.rect = new Rect(0f, 0f, 0.5f, 0.25f);
        var own = new RenderTexture(8, 8, 0);
        cam.targetTexture = own;

        Texture2D shot = cam.RenderToTexture2D();

        Assert.Equal(Screen.width / 2, shot.width);
        Assert.Equal(Screen.height / 4, shot.height);
        Assert.Equal(TextureFormat.RGB24, shot.format);
        Assert.Equal((Color32)Color.blue, (Color32)shot.GetPixel(1, 1));
        Assert.Same(own, cam.targetTexture);
        Assert.Null(RenderTexture.active);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
