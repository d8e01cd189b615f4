namespace Velocrant.Engine.Tests.Particles;

public class EngineComponentCloneTests : EngineTest
{
    [Fact]
    public void Clones_copy_the_settings_of_particles_animators_and_sources_without_sharing_them()
    {
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Idle");
        var clip = AudioClip.FromSamples("beep", new float[100], 1, 1000)!;
        GameObject template = GameObject.CreateTemplate("fx", go =>
        {
            ParticleSystem ps = go.AddComponent<ParticleSystem>();
            ps.main.startColor = Color.green;
            ps.emission.SetBursts(new ParticleBurst(0f, 7));
            Animator animator = go.AddComponent<Animator>();
            animator.controller = controller;
            animator.speed = 2f;
            AudioSource source = go.AddComponent<AudioSource>();
            source.clip = clip;
            source.volume = 0.3f;
            source.enabled = false;
        });

        GameObject copy = EngineObject.Instantiate(template);
        EngineLoop.RunFrame(0.1f);
        ParticleSystem copied = copy.GetComponent<ParticleSystem>()!;
        copied.main.startColor = Color.blue;

        Assert.Equal(Color.green, template.GetComponent<ParticleSystem>()!.main.startColor);
        Assert.Equal(7 + 1, copied.particleCount);
        Assert.Same(controller, copy.GetComponent<Animator>()!.controller);
        Assert.Equal(2f, copy.GetComponent<Animator>()!.speed);
        Assert.Same(clip, copy.GetComponent<AudioSource>()!.clip);
        Assert.Equal(0.3f, copy.GetComponent<AudioSource>()!.volume);
        Assert.False(copy.GetComponent<AudioSource>()!.enabled);
    }
}
