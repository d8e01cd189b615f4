/// <summary>A button locked for a while after <see cref="StartCooldown"/>, showing the time left as a fill and whole seconds.</summary>
public class ButtonCooldownImage : Button
{
    public Image? CooldownImage;
    public Text? CooldownText;
    public float CooldownValue;
    public float DelayInteractableValue;
    public bool IsDelayInteractable;

    private Tween? _tween;

    public void CooldownDelay() => interactable = true;

    /// <summary>A pending unlock from an earlier cooldown is dropped, so it cannot free the button mid-countdown.</summary>
    public void StartCooldown()
    {
        interactable = false;
        CancelInvoke(nameof(CooldownDelay));
        Invoke(nameof(CooldownDelay), CooldownValue);
        _tween?.Kill();
        _tween = null;
        if (CooldownImage == null) return;
        Image image = CooldownImage;
        image.fillAmount = 1f;
        _tween = image.TweenFillAmount(0f, CooldownValue)
            .SetEase(Ease.Linear)
            .OnStart(() => ShowCountdown(true))
            .OnUpdate(ShowSecondsLeft)
            .OnComplete(() => ShowCountdown(false));
    }

    public void ResetCooldown()
    {
        interactable = true;
        CancelInvoke(nameof(CooldownDelay));
        _tween?.Kill();
        _tween = null;
        if (CooldownImage != null) CooldownImage.fillAmount = 1f;
        ShowCountdown(false);
    }

    protected override void Start()
    {
        base.Start();
        if (!IsDelayInteractable) return;
        interactable = false;
        Invoke(nameof(CooldownDelay), DelayInteractableValue);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopAllCoroutines();
        if (CooldownImage is not null) Tweening.Kill(CooldownImage);
    }

    private void ShowSecondsLeft()
    {
        if (CooldownImage == null || CooldownText == null) return;
        CooldownText.text = string.Format("{0}", Math.Round(CooldownImage.fillAmount * CooldownValue, MidpointRounding.ToEven));
    }

    private void ShowCountdown(bool shown)
    {
        if (CooldownImage != null) CooldownImage.gameObject.SetActive(shown);
        if (CooldownText != null) CooldownText.gameObject.SetActive(shown);
    }
}
