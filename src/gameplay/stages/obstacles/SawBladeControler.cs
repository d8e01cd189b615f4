/// <summary>Moves the saw blade between the heights of its two points, resting <see cref="TimeInterval"/> at each end; only its height changes.</summary>
public class SawBladeControler : Behaviour
{
    public GameObject? _sawBlade;
    public GameObject? posStart;
    public GameObject? posEnd;
    public float TimeFly;
    public float TimeInterval;

    protected override void Start()
    {
        if (_sawBlade == null || posStart == null || posEnd == null)
        {
            Debug.LogError($"SawBladeControler on \"{gameObject.name}\" lacks its blade or a point; the blade stays");
            return;
        }
        Travel(_sawBlade.transform, posStart.transform, posEnd.transform);
    }

    private void Travel(Transform blade, Transform start, Transform end) =>
        blade.TweenMoveY(end.position.y, TimeFly).SetEase(Ease.Linear).SetLink(gameObject).OnComplete(() =>
            Tweening.DelayedCall(TimeInterval, () =>
                blade.TweenMoveY(start.position.y, TimeFly).SetEase(Ease.Linear).SetLink(gameObject).OnComplete(() => Travel(blade, start, end)))
            .SetLink(gameObject));
}
