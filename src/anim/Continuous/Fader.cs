namespace Quorvanta.MonoAnim;

public class Fader : AContinuousFader
{
    public Graphic? targetGraphic;

    protected override bool FindTarget()
    {
        if (!targetGraphic) targetGraphic = GetComponent<Graphic>();
        return targetGraphic;
    }

    protected override float Alpha
    {
        get => targetGraphic!.color.a;
        set
        {
            Color color = targetGraphic!.color;
            color.a = value;
            targetGraphic.color = color;
        }
    }

    protected override ValueTween<float> Fade(float alpha, float duration) => targetGraphic!.TweenFade(alpha, duration);
}
