using static Velocrant.Smoke.Tests.Pixels;
using Velocrant.Content.Demos;

namespace Velocrant.Smoke.Tests;

/// <summary>The procedural meshes demo drawn in a real window, checked at the screen points of its parts.</summary>
public sealed class MeshesDemoSmokeTests : WindowSceneTest
{
    [WindowFact]
    public void The_holes_show_the_ground_the_cube_casts_its_baked_shadow_and_a_step_shows_its_wall()
    {
        OpenWindow("Meshes demo smoke");
        MeshesDemo.Build();
        Texture2D image = Shot("meshes.png", 10);
        Camera camera = Camera.main!;
        Vector3 Screen(Vector3 world) => camera.WorldToScreenPoint(world);

        foreach (Vector3 hole in new[] { MeshesDemo.RingCentre, MeshesDemo.PatchCentre })
        {
            Vector3 at = Screen(new Vector3(hole.x, 0f, hole.z));
            Assert.True(CountAround(image, at, 4, c => Near(c, MeshesDemo.Ground)) == 64, $"the ground does not show through the hole at {hole}");
        }
        Vector3 under = Screen(new Vector3(MeshesDemo.CubeCentre.x, 0.05f, MeshesDemo.CubeCentre.z));
        Assert.True(CountAround(image, under, 6, c => c.r + c.g + c.b < 0.3f) > 100, "no shadow under the cube");
        Vector3 step = Screen(InnerWallFacingTheCamera());
        Assert.True(CountAround(image, step, 2, c => Near(c, MeshesDemo.InnerWall)) > 10, $"no wall colour at the step at {step}");
    }

    /// <summary>The world centre of the first inner wall of the terraces that faces the camera (−z).</summary>
    private static Vector3 InnerWallFacingTheCamera()
    {
        MeshFilter ground = GameObject.Find("Terraces")!.GetComponentInChildren<MeshFilter>()!;
        Mesh mesh = ground.sharedMesh!;
        Vector3[] v = mesh.vertices, n = mesh.normals;
        Vector2[] uv = mesh.uv;
        for (int q = 0; q < v.Length; q += 4)
        {
            if (n[q] != Vector3.back || uv[q] != new Vector2(0.2f, 0.2f)) continue;
            return ground.transform.TransformPoint((v[q] + v[q + 1] + v[q + 2] + v[q + 3]) / 4f);
        }
        throw new InvalidOperationException("the terraces have no inner wall facing −z");
    }
}
