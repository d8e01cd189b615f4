using System.Collections;
using System.Globalization;
using _Velocrant.Scripts;

/// <summary>
/// The HUD's stamina, training points and coins. The profile raises no events, so it polls the player each frame;
/// while the player is out of stamina the stamina figure pulses red.
/// </summary>
public class TrainInfoUI : Behaviour
{
    private const float scaleMultiplier = 1.25f;
    private const float animationDuration = 0.25f;
    private static readonly Color warningColor = new(1f, 0f, 0f, 1f);

    public Text? txtStaminaInfo;
    public Text? txtSpeedInfo;
    public Text? txtGoldInfo;
    public Image? staminaBar;
    public GameObject? SystemBar;
    public GameObject? StaminaBar;
    public GameObject? SpeedBar;

    private ModeType modeType;
    private PlayerView? playerView;
    private bool IsOutofEnergy;
    private bool wasOutOfEnergy;
    private Color originalColor;
    private Vector3 originalScale;
    private Coroutine? _pulse;
    // The figures last written, so a frame whose numbers did not change formats (and allocates) nothing.
    private float _shownStamina = float.NaN;
    private float _shownPoints = float.NaN;
    private int? _shownCoins;

    protected override void OnEnable()
    {
        _shownStamina = _shownPoints = float.NaN;
        _shownCoins = null;
        if (txtStaminaInfo != null)
        {
            originalColor = txtStaminaInfo.color;
            originalScale = txtStaminaInfo.transform.localScale;
        }
        modeType = GameManager.Instance == null ? default : GameManager.Instance.ModeType;
        bool rows = modeType != ModeType.ALLMode;
        if (StaminaBar != null) StaminaBar.SetActive(rows);
        if (SpeedBar != null) SpeedBar.SetActive(rows);
    }

    /// <summary>A pulse cut off here would leave the label red and large, so it is put back at once.</summary>
    protected override void OnDisable() => StopWarning();

    protected override void Update()
    {
        if (playerView == null) playerView = FindPlayerView();
        if (txtStaminaInfo == null || txtSpeedInfo == null || playerView == null) return;
        Player player = playerView.Data;
        PlayerStamina stamina = player.Stamina;
        PlayerProfile profile = player.PlayerProfile;
        if (stamina.CurrentStamina != _shownStamina)
        {
            _shownStamina = stamina.CurrentStamina;
            txtStaminaInfo.text = _shownStamina.ToString("N0", CultureInfo.CurrentCulture);
        }
        if (profile.TrainingSpeedPoints != _shownPoints)
        {
            _shownPoints = profile.TrainingSpeedPoints;
            txtSpeedInfo.text = _shownPoints.ToString("N0", CultureInfo.CurrentCulture);
        }
        if (txtGoldInfo != null && profile.Coins != _shownCoins)
        {
            _shownCoins = profile.Coins;
            txtGoldInfo.text = KiloFormatter.ToKMB(profile.Coins, "0.##");
        }
        IsOutofEnergy = stamina.CurrentStamina <= 0f;
        // No maximum yet reads as an empty bar, never as a NaN fill.
        if (staminaBar != null) staminaBar.fillAmount = stamina.MaxStamina > 0f ? stamina.CurrentStamina / stamina.MaxStamina : 0f;
        if (IsOutofEnergy == wasOutOfEnergy) return;
        if (IsOutofEnergy) StartWarning();
        else StopWarning();
        wasOutOfEnergy = IsOutofEnergy;
    }

    private static PlayerView? FindPlayerView()
    {
        PlayerView? view = LocatorPlayer.Current?.View;
        return view == null ? null : view;
    }

    private void StartWarning()
    {
        if (_pulse is not null) StopCoroutine(_pulse);
        _pulse = StartCoroutine(Pulse());
    }

    private void StopWarning()
    {
        if (_pulse is not null)
        {
            StopCoroutine(_pulse);
            _pulse = null;
        }
        if (txtStaminaInfo == null) return;
        txtStaminaInfo.color = originalColor;
        txtStaminaInfo.transform.localScale = originalScale;
    }

    private IEnumerator Pulse()
    {
        while (IsOutofEnergy && txtStaminaInfo != null)
        {
            yield return TweenScaleAndColor(originalScale * scaleMultiplier, warningColor, animationDuration);
            yield return TweenScaleAndColor(originalScale, originalColor, animationDuration);
        }
    }

    private IEnumerator TweenScaleAndColor(Vector3 toScale, Color toColor, float duration)
    {
        if (txtStaminaInfo == null) yield break;
        Vector3 startScale = txtStaminaInfo.transform.localScale;
        Color startColor = txtStaminaInfo.color;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            if (txtStaminaInfo == null) yield break;
            elapsed += Time.deltaTime;
            float t = Mathf.Clamp01(elapsed / duration);
            float eased = t * t * (3f - 2f * t);
            txtStaminaInfo.transform.localScale = startScale + (toScale - startScale) * eased;
            txtStaminaInfo.color = startColor + (toColor - startColor) * eased;
            yield return null;
        }
        if (txtStaminaInfo == null) yield break;
        txtStaminaInfo.transform.localScale = toScale;
        txtStaminaInfo.color = toColor;
    }
}
