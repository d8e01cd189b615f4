using _Velocrant.Scripts.UI.Progression;
using Core.Data;
using Quorvanta.Composition;

namespace _Velocrant.Scripts.GameMode;

/// <summary>
/// One game mode: its stages, how its progress is counted, its start stage and the counters set in the editor.
/// The counters live only for the session.
/// </summary>
public class GameModeCSO : ComposedSO
{
    private const int MaxCheckPointBox = 10;

    [EditorField] private GameMode _gameMode;
    [EditorField] private Sprite? _icon;
    [EditorField] private string _name = "";
    [EditorField] private int _checkPoint;
    [EditorField] private int _totalCheckpointPassed;
    [EditorField] private int _totalPoint;
    [EditorField] private int _checkPointBox;
    [EditorField] private int _currentStage;
    [EditorField] private AnimatorController? animatorController = null;
    [EditorField] private GameMode_ConfigCSO[] _config = [];
    [EditorField] private StartStage_GameModeSO? _startStage;
    [EditorField] private EndStage_GameModeCSO? _endStage;
    [EditorField] private ModeType _modeType;

    public ILimitNumber? StageProgress { get; set; }

    public ILimitNumber? BoxProgress { get; set; }

    public string StageTextProgress { get; set; } = "";

    public ModeType ModeType => _modeType;

    public Sprite? Icon => _icon;

    public string DisplayName => _name;

    public GameMode GameMode => _gameMode;

    public GameMode_ConfigCSO[] Config => _config;

    public StartStage_GameModeSO? StartStage => _startStage;

    public EndStage_GameModeCSO? EndStage => _endStage;

    public AnimatorController? AnimatorController => animatorController;

    public int CurrentCheckPoint => _checkPoint;

    public int TotalCheckpointPassed => _totalCheckpointPassed;

    public int TotalPoint => _totalPoint;

    /// <summary>The stage at the current index; null when the index is outside the stage list.</summary>
    public GameMode_ConfigCSO? CurrentStage => _currentStage >= 0 && _currentStage < _config.Length ? _config[_currentStage] : null;

    /// <summary>Share of the mode done, from 0; a count that would divide by zero gives 0.</summary>
    public float Progress()
    {
        switch (_gameMode)
        {
            case GameMode.Checkpoint:
                int steps = _totalPoint - 1;
                return _totalPoint == 0 || steps == 0 ? 0f : _checkPoint / (float)steps;
            case GameMode.ClearMap:
                if (_config.Length == 0) return 0f;
                return _config.Count(stage => stage != null && stage.IsClear) / (float)_config.Length;
            default:
                return 0f;
        }
    }

    public void SetCurrentStage(int stage) => _currentStage = stage;

    public void ClearCurrentStage() => CurrentStage?.ClearStage();

    public void SetCheckPoint(int checkPoint)
    {
        if (_totalPoint < 0)
        {
            Debug.LogError($"The checkpoint total {_totalPoint} of the game mode {_modeType} is negative");
            return;
        }
        _checkPoint = Math.Clamp(checkPoint, 0, _totalPoint);
        StageProgress?.InvokeOnValueChanged(_checkPoint);
    }

    public void UpdateCheckPointReward()
    {
        _checkPointBox++;
        BoxProgress?.InvokeOnValueChanged(_checkPointBox);
        if (_checkPointBox > MaxCheckPointBox) _checkPointBox = MaxCheckPointBox;
    }

    public void ClaimCheckpointBox()
    {
        _checkPointBox = 0;
        BoxProgress?.InvokeOnValueChanged(0);
    }

    public void SetTotalPoint(int totalPoint)
    {
        _totalPoint = totalPoint;
        StageProgress?.InvokeOnMaxValueChanged(totalPoint);
    }

    public override void WakeUp()
    {
        base.WakeUp();
        _checkPointBox = 0;
        _currentStage = 0;
        _checkPoint = 0;
        _totalCheckpointPassed = 0;
        StageProgress = new LimitNumber(0, _totalPoint);
        BoxProgress = new LimitNumber(_checkPointBox, MaxCheckPointBox);
    }

    public override void SavePersistentData(PersistentData data)
    {
        base.SavePersistentData(data);
        data.Set("CheckPoint", _checkPoint);
        data.Set("TotalPoint", _totalPoint);
        data.Set("CheckPointBox", _checkPointBox);
        data.Set("TotalCheckpointPassed", _totalCheckpointPassed);
    }

    public override void LoadPersistentData(PersistentData data)
    {
        base.LoadPersistentData(data);
        _checkPoint = data.Get("CheckPoint", 0);
        _checkPointBox = data.Get("CheckPointBox", 0);
        _totalPoint = data.Get("TotalPoint", 0);
        _totalCheckpointPassed = data.Get("TotalCheckpointPassed", 0);
        if (StageProgress != null)
        {
            StageProgress.InvokeOnValueChanged(_checkPoint);
            StageProgress.InvokeOnMaxValueChanged(_totalPoint);
        }
        BoxProgress?.InvokeOnValueChanged(_checkPointBox);
    }

    /// <summary>Sets the editor data: the stand-in for the editor, used by content.</summary>
    public void SetEditorData(
        ModeType modeType, GameMode gameMode, string name, Sprite? icon, GameMode_ConfigCSO[] config,
        StartStage_GameModeSO? startStage, EndStage_GameModeCSO? endStage, int checkPoint = 0, int totalPoint = 0,
        int checkPointBox = 0, int totalCheckpointPassed = 0, int currentStage = 0)
    {
        _modeType = modeType;
        _gameMode = gameMode;
        _name = name;
        _icon = icon;
        _config = config;
        _startStage = startStage;
        _endStage = endStage;
        _checkPoint = checkPoint;
        _totalPoint = totalPoint;
        _checkPointBox = checkPointBox;
        _totalCheckpointPassed = totalCheckpointPassed;
        _currentStage = currentStage;
    }
}
