namespace Velocrant.Engine;

/// <summary>Colour and alpha tweens of materials and sprite renderers; each has the material or renderer as its target.</summary>
public static class RendererTweens
{
    public static ValueTween<Color> TweenColor(this Material material, Color endValue, float duration) =>
        Tweening.To(() => material.color, c => material.color = c, endValue, duration).SetTarget(material);

    /// <summary>The colour property <paramref name="property"/> of the material.</summary>
    public static ValueTween<Color> TweenColor(this Material material, Color endValue, string property, float duration) =>
        Tweening.To(() => material.GetColor(property), c => material.SetColor(property, c), endValue, duration).SetTarget(material);

    /// <summary>Only the alpha of the material's colour; the other channels stay as they are.</summary>
    public static ValueTween<float> TweenFade(this Material material, float endValue, float duration) =>
        Tweening.ToAlpha(() => material.color, c => material.color = c, endValue, duration).SetTarget(material);

    public static ValueTween<Color> TweenColor(this SpriteRenderer renderer, Color endValue, float duration) =>
        Tweening.To(() => renderer.color, c => renderer.color = c, endValue, duration).SetTarget(renderer);

    public static ValueTween<float> TweenFade(this SpriteRenderer renderer, float endValue, float duration) =>
        Tweening.ToAlpha(() => renderer.color, c => renderer.color = c, endValue, duration).SetTarget(renderer);
}
