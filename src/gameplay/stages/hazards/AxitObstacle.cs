/// <summary>One axe of a wave: shown for 1 s each time the wave reaches it.</summary>
public class AxitObstacle : Behaviour
{
    private const float ShowTime = 1f;

    public GameObject? _axit;

    public void ShowAxit()
    {
        _axit?.SetActive(true);
        Tweening.DelayedCall(ShowTime, HideAxit).SetLink(gameObject);
    }

    public void HideAxit() => _axit?.SetActive(false);
}
