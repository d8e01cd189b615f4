namespace Velocrant.Engine;

/// <summary>Tweens of UI values: group and graphic alpha, graphic colour, image fill, and rectangle position and size.</summary>
public static class UITweens
{
    public static ValueTween<float> TweenFade(this CanvasGroup group, float endValue, float duration) =>
        Tweening.To(() => group.alpha, a => group.alpha = a, endValue, duration).SetTarget(group);

    public static ValueTween<float> TweenFade(this Graphic graphic, float endValue, float duration) =>
        Tweening.ToAlpha(() => graphic.color, c => graphic.color = c, endValue, duration).SetTarget(graphic);

    public static ValueTween<Color> TweenColor(this Graphic graphic, Color endValue, float duration) =>
        Tweening.To(() => graphic.color, c => graphic.color = c, endValue, duration).SetTarget(graphic);

    public static ValueTween<float> TweenFillAmount(this Image image, float endValue, float duration) =>
        Tweening.To(() => image.fillAmount, f => image.fillAmount = f, Mathf.Clamp01(endValue), duration).SetTarget(image);

    public static ValueTween<Vector2> TweenAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweening.To(() => rect.anchoredPosition, p => rect.anchoredPosition = p, endValue, duration).SetTarget(rect);

    public static ValueTween<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweening.To(() => rect.sizeDelta, s => rect.sizeDelta = s, endValue, duration).SetTarget(rect);
}
