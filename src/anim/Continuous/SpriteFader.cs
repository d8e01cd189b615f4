namespace Quorvanta.MonoAnim;

public class SpriteFader : AContinuousFader
{
    public SpriteRenderer? targetSprite;

    protected override bool FindTarget()
    {
        if (!targetSprite) targetSprite = GetComponent<SpriteRenderer>();
        return targetSprite;
    }

    protected override float Alpha
    {
        get => targetSprite!.color.a;
        set
        {
            Color color = targetSprite!.color;
            color.a = value;
            targetSprite.color = color;
        }
    }

    protected override ValueTween<float> Fade(float alpha, float duration) => targetSprite!.TweenFade(alpha, duration);
}
