using Quorvanta.Pool;

/// <summary>A pooled message that drifts up while it fades a little, then goes back to its pool.</summary>
public class MessageItem : PrefabPoolElement
{
    private const float Rise = 400f;
    private const float FadeSeconds = 1f;

    [EditorField] public Text? _message;
    private TweenSequence? _animSequence;

    /// <summary>Plays a <see cref="MessageConfig"/>; the callback runs at once, not at the end.</summary>
    public override void Play(object? data, Action? callBack)
    {
        base.Play(data, callBack);
        if (data is not MessageConfig config || _message == null)
        {
            Debug.LogError("MessageItem: played without a message config or a text");
            return;
        }
        _message.text = config.Message;
        _message.color = config.Color;
        Transform text = _message.transform;
        _animSequence?.Kill();
        SetAlpha(1f);
        _animSequence = Tweening.Sequence().SetUpdate(true).SetLink(gameObject);
        _animSequence.Append(_message.TweenFade(0.8f, FadeSeconds));
        _animSequence.Join(text.TweenLocalMoveY(text.localPosition.y + Rise, FadeSeconds));
        _animSequence.OnComplete(Release);
        callBack?.Invoke();
    }

    private void SetAlpha(float alpha)
    {
        Color c = _message!.color;
        _message.color = new Color(c.r, c.g, c.b, alpha);
    }
}
