using Quorvanta;

/// <summary>Speed training: points come while the player moves or trains on a treadmill and raise the move speed.</summary>
public class PlayerSpeed
{
    public bool IsMoveTraining;
    public Animator? _animatorMove;
    public float baseSpeedAmount;
    public DataTrainingSO? _dataTrainingSO;
    public float _boostPet;
    public bool _isX2Speed;
    public float ValueX2Speed;
    public float VipLevel;

    public PlayerSpeed(Player player)
    {
        baseSpeedAmount = 10.5f;
        ValueX2Speed = 2f;
        Player = player;
        GameManager? manager = GameManager.Instance;
        _dataTrainingSO = manager == null ? null : manager.dataTrainingSO;
    }

    public Player Player { get; }

    private PlayerProfile Profile => Player.PlayerProfile;

    /// <summary>Re-reads the pets' boost; 0 until the pet manager first pushes it.</summary>
    public void UpdateBoostPetAmount() => _boostPet = PetBoost.Read();

    public float SpeedTrainingAmount() =>
        TrainingGain.Amount(VipLevel, baseSpeedAmount, SpeedUpgradeAmount(), RebirthAmount(), _boostPet);

    public float SpeedUpgradeAmount() => _dataTrainingSO == null ? 1f : _dataTrainingSO.GetUpgradeSpeedForLevel(Profile.LevelUpgradeSpeed);

    public float RebirthAmount() => _dataTrainingSO == null ? 0f : _dataTrainingSO.GetRebirthForLevel(Profile.LevelRebirth);

    /// <summary>One training tick: the points grow and are saved, the speed follows, the gain floats up.</summary>
    public void TrainSpeed()
    {
        Profile._trainingSpeedPoints += SpeedTrainingAmount();
        Profile.Save();
        UpdateNewSpeed();
        TrainingHud.ShowGain(TrainingGain.Text(SpeedTrainingAmount()), TypeTextSprite.Speed);
    }

    /// <summary>The debug cheat keeps the speed it set.</summary>
    public void UpdateNewSpeed()
    {
        GameManager? manager = GameManager.Instance;
        if (manager != null && manager.IsHack) return;
        Profile.SetMaxSpeed();
    }

    public void SetVipLevel(int level) => VipLevel = level;

    public void SetTraining(bool isTraining, bool isX2Speed)
    {
        if (isTraining)
        {
            Player.Animation.ChangeAnimationState(AnimationState.Run, 1f);
            _animatorMove = Player.Animation.GetAnimation(AnimationState.Run);
        }
        // Stopping as a jump starts must not replace the jump's animation.
        else if (!Player.Move.IsMove && !Player.Jump.IsJumping)
        {
            Player.Animation.ChangeAnimationState(AnimationState.Idle, 1f);
        }
        _isX2Speed = isX2Speed;
        IsMoveTraining = isTraining;
    }
}
