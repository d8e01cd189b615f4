using System.Collections;
using System.Globalization;

/// <summary>A number label that slides to each new value, shortened with K, M and B from <c>_formatValue</c> on.</summary>
public class SlidingValue : Behaviour
{
    private const string Format = "0.##";
    private const float StepWait = 0.001f;

    public Transform? _icon;
    [EditorField] private Text? _valueTxt;
    [EditorField] private bool _isRoundValue;
    [EditorField] private double _currentValue;
    [EditorField] private double _initialValue;
    [EditorField] private double _finalValue;
    [EditorField] private double _duration;
    [EditorField] private double _formatValue = 1000;

    public void Initialize(double value)
    {
        _currentValue = _initialValue = value;
        if (_valueTxt != null) _valueTxt.text = KiloFormatter.ToKMB(value, Format);
    }

    public void AddValue(double delta)
    {
        _initialValue = _currentValue;
        _finalValue = _currentValue + delta;
        Slide();
    }

    public void SetValue(double value)
    {
        _initialValue = _currentValue;
        _finalValue = value;
        if (!gameObject.activeInHierarchy) return;
        Slide();
    }

    /// <summary>
    /// Sets the editor data (the label, the fraction of a change applied per second, whole numbers below the
    /// abbreviation): the stand-in for the editor.
    /// </summary>
    public void SetEditorData(Text? label, double duration, bool isRoundValue)
    {
        _valueTxt = label;
        _duration = duration;
        _isRoundValue = isRoundValue;
    }

    /// <summary>A rate of 0 or less would never arrive: the target is shown at once instead.</summary>
    private void Slide()
    {
        if (_duration <= 0)
        {
            Debug.LogError($"SlidingValue on {name}: _duration must be above 0 (it is {_duration}); showing the value at once.");
            _currentValue = _finalValue;
            ShowCurrent();
            return;
        }
        StartCoroutine(_initialValue < _finalValue ? Rise() : Fall());
    }

    private IEnumerator Rise()
    {
        while (_currentValue < _finalValue && gameObject.activeInHierarchy)
        {
            _currentValue = Math.Clamp(_currentValue + (_finalValue - _initialValue) * _duration * Time.deltaTime, _initialValue, _finalValue);
            ShowCurrent();
            yield return new WaitForSeconds(StepWait);
        }
    }

    private IEnumerator Fall()
    {
        while (_currentValue > _finalValue && gameObject.activeInHierarchy)
        {
            _currentValue = Math.Clamp(_currentValue - (_initialValue - _finalValue) * _duration * Time.deltaTime, _finalValue, _initialValue);
            ShowCurrent();
            yield return new WaitForSeconds(StepWait);
        }
    }

    private void ShowCurrent()
    {
        if (_valueTxt == null) return;
        _valueTxt.text = _currentValue >= _formatValue ? KiloFormatter.ToKMB(_currentValue, Format)
            : _isRoundValue ? KiloFormatter.ToRoundString(_currentValue)
            : _currentValue.ToString(CultureInfo.CurrentCulture);
    }
}
