/// <summary>The animation switch of bots and sharks: the "IsMove" bool, sent only when it changes, and three triggers.</summary>
public class BotAnimator : Behaviour
{
    public Animator? _animator;

    private bool _isMove;

    public void Move(bool isMove)
    {
        if (_isMove == isMove) return;
        _isMove = isMove;
        if (_animator != null) _animator.SetBool(AnimatorParameters.IS_MOVE, isMove);
    }

    public void Jump() => Fire(AnimatorParameters.JUMP);

    public void Idle() => Fire(AnimatorParameters.IDLE);

    public void TrainStamina() => Fire(AnimatorParameters.TRAIN_STAMINA);

    private void Fire(int trigger)
    {
        if (_animator != null) _animator.SetTrigger(trigger);
    }
}
