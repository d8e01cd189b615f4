/// <summary>The player's stored progress of the current game mode.</summary>
public class PlayerProfile
{
    private readonly string _modeName;

    public float _stamina;
    public float _speed;
    public float _trainingSpeedPoints;
    public float _SpeedForALLMode = 5f;
    public bool _isTutorialTraining;
    public bool _isPetTutorial;

    public PlayerProfile()
    {
        _modeName = (GameManager.Instance == null ? default : GameManager.Instance.ModeType).ToString();
        float stamina = Prefs.GetFloat(KeyStamina, 0f);
        _stamina = stamina > 0 ? stamina : 1000f;
        _speed = Prefs.GetFloat(KeySpeed, 0f);
        _trainingSpeedPoints = Math.Max(0f, Prefs.GetFloat(KeyTrainingSpeedPoints, 0f));
        _isTutorialTraining = Prefs.GetInt("ITtTraining", 0) == 1;
        _isPetTutorial = Prefs.GetInt("IPTtorial", 0) == 1;
    }

    public string KeyStamina => "Stamina" + _modeName;

    public string KeySpeed => "Speed" + _modeName;

    public string KeyTrainingSpeedPoints => "TnPSpdPoints" + _modeName;

    public bool IsTutorialTraining => _isTutorialTraining;

    public bool IsPetTutorial => _isPetTutorial;

    public float Stamina
    {
        get => _stamina;
        set
        {
            _stamina = value;
            Save();
        }
    }

    public float TrainingSpeedPoints
    {
        get => _trainingSpeedPoints;
        set
        {
            _trainingSpeedPoints = value;
            Save();
        }
    }

    public void Save()
    {
        Prefs.SetFloat(KeyStamina, _stamina);
        Prefs.SetFloat(KeySpeed, _speed);
        Prefs.SetFloat(KeyTrainingSpeedPoints, _trainingSpeedPoints);
        Prefs.SetInt("ITtTraining", _isTutorialTraining ? 1 : 0);
        Prefs.SetInt("IPTtorial", _isPetTutorial ? 1 : 0);
    }
}
