/// <summary>Hops its object to the local height <see cref="yPos"/> and back to <see cref="yOriginal"/>, resting <see cref="timeInterval"/> at the top.</summary>
public class LarilaJump : Behaviour
{
    public float yPos;
    public float yOriginal;
    public float timeJump;
    public float timeInterval;
    public float timedelay;
    public Vector3 OriginalPosition;

    protected override void Start()
    {
        OriginalPosition = transform.position;
        Jump();
    }

    private void Jump() =>
        transform.TweenLocalMoveY(yPos, timeJump).SetLink(gameObject).OnComplete(() =>
            Tweening.DelayedCall(timeInterval, Land).SetLink(gameObject));

    private void Land() => transform.TweenLocalMoveY(yOriginal, timeJump).SetLink(gameObject).OnComplete(Jump);
}
