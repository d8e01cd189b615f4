namespace Velocrant.Engine.Tests.Particles;

public class ParticleSystemRendererTests : EngineTest
{
    [Fact]
    public void Each_particle_becomes_a_quad_facing_the_camera_at_its_size_and_colour()
    {
        var go = new GameObject("fx");
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.shape.enabled = false;
        ps.main.startSpeed = 0f;
        ps.main.startSize = 2f;
        ps.main.startColor = Color.red;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new ParticleBurst(0f, 3));
        go.SetActive(true);
        var renderer = Assert.Single(go.GetComponents<ParticleSystemRenderer>());
        go.transform.position = new Vector3(0f, 0f, 5f);
        var camera = new GameObject("cam").AddComponent<Camera>();
        EngineLoop.RunFrame(0.1f);

        var context = new CameraDrawContext();
        context.Begin(camera);
        renderer.Submit(context);

        DrawItem item = Assert.Single(context.Opaque.Concat(context.Blended));
        Vector3[] corners = item.Mesh.vertices;
        Assert.Equal(12, corners.Length);
        Assert.Equal(new Vector3(-1f, -1f, 5f), corners[0]);
        Assert.Equal(new Vector3(1f, 1f, 5f), corners[2]);
        Assert.All(item.Mesh.colors, c => Assert.Equal(Color.red, c));
        Assert.True(renderer.bounds.Contains(new Vector3(0.9f, 0.9f, 5f)));
    }
}
