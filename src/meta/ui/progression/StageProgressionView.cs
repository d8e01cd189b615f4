using Quorvanta;

namespace _Velocrant.Scripts.UI.Progression;

/// <summary>Draws a bounded number as a fill bar.</summary>
public class StageProgressionView : View<ILimitNumber>
{
    private const float FillSeconds = 0.5f;

    public Image? _fillProgress;

    public float Progress => Data == null ? 0f : (float)Data.Progress;

    protected override void OnSetup()
    {
        base.OnSetup();
        Data.OnValueChanged += Data_OnValueChanged;
        Data.OnMaxValueChanged += Data_OnValueChanged;
        Data_OnValueChanged(Data.Progress);
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        Data.OnValueChanged -= Data_OnValueChanged;
        Data.OnMaxValueChanged -= Data_OnValueChanged;
    }

    private void Data_OnValueChanged(double value)
    {
        Debug.Log(string.Format("StageProgressionView/Data_OnValueChanged: {0}/ {1}", value, Progress));
        if (_fillProgress != null) _fillProgress.TweenFillAmount(Progress, FillSeconds);
        TriggerChangedAll();
    }
}
