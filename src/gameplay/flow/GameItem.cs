/// <summary>One mode tile of the mode selection panel.</summary>
public class GameItem : Behaviour
{
    private const int OnlineMin = 3000;
    private const int OnlineMaxExclusive = 9000;
    private const int FallbackHighlight = 1;

    [EditorField] private Image? _icon;
    [EditorField] private Text? _nameTxt;
    [EditorField] private Image? _progressBar;
    [EditorField] private Text? _progressTxt;
    [EditorField] private Text? _onlineTxt;
    [EditorField] private Button? _gameBtn;
    [EditorField] private Image?[] _hightlight = [];

    public Button? GameButton => _gameBtn;

    public void Initialize(int idSlot, _Velocrant.Scripts.GameMode.GameModeCSO mode, Action? onClick)
    {
        float progress = mode.Progress();
        if (_icon != null) _icon.sprite = mode.Icon;
        if (_nameTxt != null) _nameTxt.text = mode.DisplayName;
        if (_progressBar != null) _progressBar.fillAmount = progress;
        if (_progressTxt != null) _progressTxt.text = string.Format("Progress: {0}%", MathF.Round(progress, 4, MidpointRounding.ToEven) * 100f);
        if (_onlineTxt != null) _onlineTxt.text = string.Format("{0} Online", Random.Range(OnlineMin, OnlineMaxExclusive));
        if (_gameBtn != null)
        {
            _gameBtn.onClick.RemoveAllListeners();
            _gameBtn.onClick.AddListener(() => onClick?.Invoke());
        }
        int lit = idSlot < _hightlight.Length ? idSlot : FallbackHighlight;
        for (int i = 0; i < _hightlight.Length; i++)
        {
            if (_hightlight[i] != null) _hightlight[i]!.gameObject.SetActive(i == lit);
        }
    }

    /// <summary>Sets the editor data: the stand-in for the editor, used by content.</summary>
    public void SetParts(Image? icon, Text? name, Image? progressBar, Text? progress, Text? online, Button? button, Image?[] highlights)
    {
        _icon = icon;
        _nameTxt = name;
        _progressBar = progressBar;
        _progressTxt = progress;
        _onlineTxt = online;
        _gameBtn = button;
        _hightlight = highlights;
    }
}
