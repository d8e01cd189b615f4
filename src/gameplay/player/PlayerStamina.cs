using Quorvanta;

/// <summary>
/// The current stamina drains while the player exerts itself in a drain zone and refills at rest; training on a
/// single bar raises the maximum, which is the profile's stamina.
/// </summary>
public class PlayerStamina
{
    private const float RecoveryShare = 0.1f;
    private const string ExhaustedMessage = "You are exhausted!";

    public float CurrentStamina;
    public float AmountStaminaDecrease;
    public float AmountStaminaRecovery;
    public bool IsTraining;
    private bool _isInputPressed;
    public float baseStaminaAmount;
    public Animator? _animatorMove;
    public float _boostPet;
    public bool _isX2Speed;
    public float _valueX2Speed;
    public float VipLevel;
    public DataTrainingSO? _dataTrainingSO;

    /// <summary>The profile must exist already: the current stamina starts full.</summary>
    public PlayerStamina(Player player)
    {
        AmountStaminaRecovery = 100f;
        baseStaminaAmount = 10.5f;
        _valueX2Speed = 2f;
        Player = player;
        CurrentStamina = MaxStamina;
        GameManager? manager = GameManager.Instance;
        _dataTrainingSO = manager == null ? null : manager.dataTrainingSO;
    }

    public Player Player { get; }

    /// <summary>A steering input is held this frame.</summary>
    public bool IsInputPressed => _isInputPressed;

    public bool IsExhausted => CurrentStamina <= 0f;

    public float MaxStamina => Player.PlayerProfile.Stamina;

    private PlayerProfile Profile => Player.PlayerProfile;

    public void UpdateBoostPetAmount() => _boostPet = PetBoost.Read();

    public void SetVipLevel(float vipLevel) => VipLevel = vipLevel;

    public void SetInputPressed(bool pressed) => _isInputPressed = pressed;

    public float StaminaTrainingAmount() =>
        TrainingGain.Amount(VipLevel, baseStaminaAmount, SpeedUpgradeAmount(), RebirthAmount(), _boostPet);

    /// <summary>The stamina-upgrade value, despite the name.</summary>
    public float SpeedUpgradeAmount() => _dataTrainingSO == null ? 1f : _dataTrainingSO.GetUpgradeStaminaForLevel(Profile.LevelUpgradeStamina);

    public float RebirthAmount() => _dataTrainingSO == null ? 0f : _dataTrainingSO.GetRebirthForLevel(Profile.LevelRebirth);

    /// <summary>One drain step of a tenth of the zone's drain; at zero the toast repeats on every step.</summary>
    public void DecreaseStamina()
    {
        if (AmountStaminaDecrease > 0f) CurrentStamina = Mathf.Max(CurrentStamina - AmountStaminaDecrease / 10f, 0f);
        if (CurrentStamina <= 0f) TrainingHud.ShowToast(ExhaustedMessage);
    }

    /// <summary>No refill while movement input is held.</summary>
    public void RecoveryStamina()
    {
        if (_isInputPressed) return;
        RecoveryStaminaOutWar();
    }

    public void RecoveryStaminaOutWar()
    {
        AmountStaminaRecovery = MaxStamina * RecoveryShare;
        CurrentStamina = Mathf.Min(CurrentStamina + AmountStaminaRecovery, MaxStamina);
    }

    /// <summary>Raises the maximum only; the current stamina catches up through recovery.</summary>
    public void TrainStamina()
    {
        if (!IsTraining) return;
        Profile._stamina += StaminaTrainingAmount();
        Profile.Save();
        TrainingHud.ShowGain(TrainingGain.Text(StaminaTrainingAmount()), TypeTextSprite.Stamina);
    }

    public void SetTraining(bool training, bool isX2Speed)
    {
        if (training)
        {
            Player.Animation.ChangeAnimationState(AnimationState.Train, 1f);
            _animatorMove = Player.Animation.GetAnimation(AnimationState.Train);
        }
        // Stopping as a jump starts must not replace the jump's animation.
        else if (!Player.Move.IsMove && !Player.Jump.IsJumping)
        {
            Player.Animation.ChangeAnimationState(AnimationState.Idle, 1f);
        }
        _isX2Speed = isX2Speed;
        IsTraining = training;
    }
}
