using _Velocrant.Scripts;
using Quorvanta;

/// <summary>Counts the bar-training interval and the drain and recovery steps of the player's stamina.</summary>
public class PlayerStaminaView : View<PlayerStamina>
{
    public float increaseInterval = 0.1f;
    public float increaseAmount = 1f;
    public float timer;
    public float timerTraining;
    public float timerRecovery;
    public bool DebugHasInput;
    public ModeType modeType;

    private Player Player => Data.Player;

    protected override void OnSetup()
    {
        base.OnSetup();
        GameManager? manager = GameManager.Instance;
        modeType = manager == null ? ModeType.SpeedRun : manager.ModeType;
    }

    protected override void Update()
    {
        if (Data == null || modeType == ModeType.ALLMode) return;
        DebugHasInput = Data.IsInputPressed;
        if (Player.Died.IsDead) return;
        float deltaTime = Time.deltaTime;
        // The first gain after bar training starts comes within one interval: the timer never stops.
        timerTraining += deltaTime;
        if (timerTraining >= increaseAmount)
        {
            timerTraining = 0f;
            Data.TrainStamina();
        }
        if (Data.AmountStaminaDecrease <= 0f)
        {
            Data.RecoveryStaminaOutWar();
            return;
        }
        if (Player.Move.IsMove || Player.Climb.IsClimbStamina || Player.Jump.IsJumping)
        {
            timer += deltaTime;
            if (timer >= increaseInterval)
            {
                Data.DecreaseStamina();
                timer = 0f;
            }
            timerRecovery = 0f;
            return;
        }
        timer = 0f;
        timerRecovery += deltaTime;
        if (timerRecovery < increaseInterval) return;
        Data.RecoveryStamina();
        timerRecovery = 0f;
    }

    protected override void OnDestroy() => Teardown();
}
