/// <summary>A radial overlay that fills and then drains linearly over a countdown.</summary>
public class OverlayButton : Behaviour
{
    public Image? Overlay;
    [EditorField] private float _duration = 5f;

    private Tween? _fill;

    /// <summary>A countdown started mid-phase replaces the running one, so one fill never has two tweens.</summary>
    public void StartCooldown(float duration)
    {
        _duration = duration;
        _fill?.Kill();
        _fill = null;
        if (Overlay == null) return;
        Overlay.fillAmount = 1f;
        _fill = Overlay.TweenFillAmount(0f, _duration).SetEase(Ease.Linear);
    }

    protected override void OnValidate()
    {
        if (Overlay == null) Overlay = GetComponent<Image>();
    }
}
