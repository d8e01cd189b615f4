/// <summary>A tutorial hand that loops along a figure eight around its anchored position.</summary>
public class HandMove : Behaviour
{
    private const float FullTurn = 6.2831855f;

    public RectTransform? obj;
    public float width = 100f;
    public float height = 50f;
    public float duration = 5f;
    public Vector2 offset = Vector2.zero;

    private float _t;
    private Tween? _loop;

    protected override void Start()
    {
        obj = GetComponent<RectTransform>();
        _t = 0f;
        _loop = Tweening.To(() => _t, Place, FullTurn, duration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    // Only the hand's own loop: other tweens and delayed calls of the game keep running.
    protected override void OnDestroy() => _loop?.Kill();

    private void Place(float t)
    {
        _t = t;
        if (obj == null) return;
        obj.anchoredPosition = new Vector2(offset.x + width * MathF.Sin(t), offset.y + height * MathF.Sin(t) * MathF.Cos(t));
    }
}
