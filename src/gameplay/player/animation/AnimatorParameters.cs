/// <summary>The bots' animator parameters, hashed once.</summary>
public static class AnimatorParameters
{
    public static readonly int IS_MOVE = Animator.StringToHash("IsMove");
    public static readonly int JUMP = Animator.StringToHash("Jump");
    public static readonly int IDLE = Animator.StringToHash("Idle");
    public static readonly int TRAIN_STAMINA = Animator.StringToHash("TrainStamina");
}
