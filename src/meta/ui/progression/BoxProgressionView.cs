using Quorvanta;

namespace _Velocrant.Scripts.UI.Progression;

/// <summary>Draws the checkpoint-box points as a fill bar; its properties are announced to bound consumers.</summary>
public class BoxProgressionView : View<ILimitNumber>
{
    private const float FillSeconds = 0.5f;

    public Image? _fillBox;
    public Button? _claimBoxBtn;

    public float Progress => Data == null ? 0f : (float)Data.Progress;

    public string TextProgress => Data == null ? "0%" : string.Format("{0}%", Progress * 100f);

    public bool CanClaimBox => Progress == 1f;

    public void ClaimCheckpointBox()
    {
        if (Progress == 1f) TriggerChangedAll();
    }

    protected override void OnSetup()
    {
        base.OnSetup();
        Data.OnValueChanged += Data_OnValueChanged;
        TriggerChangedAll();
        Data_OnValueChanged(Data.Value);
        if (_claimBoxBtn != null) _claimBoxBtn.onClick.AddListener(ClaimCheckpointBox);
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        Data.OnValueChanged -= Data_OnValueChanged;
    }

    protected override void OnDestroy() => Teardown();

    private void Data_OnValueChanged(double value)
    {
        if (_fillBox != null) _fillBox.TweenFillAmount(Progress, FillSeconds);
        TriggerChangedAll();
    }
}
