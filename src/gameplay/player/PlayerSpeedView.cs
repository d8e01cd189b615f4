using _Velocrant.Scripts;
using Quorvanta;

/// <summary>Counts the training interval while the player moves or trains on a treadmill.</summary>
public class PlayerSpeedView : View<PlayerSpeed>
{
    private const float AnimationSpeedFactor = 0.7f;

    public float timerTraining;
    public float increaseInterval = 1f;
    public float DebugSpeed;
    public ModeType modeType;

    private Player Player => Data.Player;

    protected override void OnEnable()
    {
        GameManager? manager = GameManager.Instance;
        modeType = manager == null ? ModeType.SpeedRun : manager.ModeType;
    }

    protected override void Update()
    {
        if (Data == null) return;
        DebugSpeed = Player.PlayerProfile._speed;
        if (modeType == ModeType.ALLMode) return;
        bool isMoving = Player.Move.IsMove;
        if (isMoving || Data.IsMoveTraining)
        {
            timerTraining += Time.deltaTime;
            if (timerTraining >= increaseInterval)
            {
                Data.TrainSpeed();
                UpdateAnimationSpeed();
                timerTraining = 0f;
            }
        }
        else
        {
            timerTraining = 0f;
        }
        // Moving ends station training, but the points keep coming while the player moves.
        if (isMoving) Data.IsMoveTraining = false;
    }

    public void TrainSpeed(bool isTraining)
    {
        Player.Animation.ChangeAnimationState(isTraining ? AnimationState.Run : AnimationState.Idle, 1f);
        Data.IsMoveTraining = isTraining;
    }

    protected override void OnDestroy() => Teardown();

    private void UpdateAnimationSpeed()
    {
        if (Data._animatorMove == null) return;
        Data._animatorMove.speed = Mathf.Max(Player.PlayerProfile._speed * AnimationSpeedFactor, AnimationSpeedFactor);
    }
}
