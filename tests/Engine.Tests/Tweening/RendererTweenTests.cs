namespace Velocrant.Engine.Tests.Tweens;

public class RendererTweenTests : EngineTest
{
    [Fact]
    public void A_material_fade_changes_only_the_alpha_and_its_colour_tween_the_whole_colour()
    {
        var material = new Material(Shader.Lit) { color = new Color(1f, 0.5f, 0f, 1f) };
        material.TweenFade(0f, 1f).SetEase(Ease.Linear);
        EngineLoop.RunFrames(2, 0.25f);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f), material.color);

        Tweening.Kill(material);
        material.TweenColor(Color.black, 0.5f).SetEase(Ease.Linear);
        EngineLoop.RunFrames(2, 0.25f);
        Assert.Equal(Color.black, material.color);
    }

    [Fact]
    public void A_sprite_renderer_fade_dies_with_the_renderer()
    {
        var renderer = new GameObject("sprite").AddComponent<SpriteRenderer>();
        Tween fade = renderer.TweenFade(0f, 1f).SetEase(Ease.Linear);
        EngineLoop.RunFrames(2, 0.25f);
        Assert.Equal(0.5f, renderer.color.a, 4);

        EngineObject.Destroy(renderer.gameObject);
        EngineLoop.RunFrame(0.1f);

        Assert.False(fade.IsActive());
    }
}
