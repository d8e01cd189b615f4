/*
 * Restarts the whole effect on each Play: it clears what the previous run left on the text, builds
 * one two-stage tween sequence and returns the object through Release when that sequence
 * completes.
 */
using Quorvanta.Pool;

/// <summary>A pooled notification line that pops in, then rises a little while it fades out, and goes back to its pool.</summary>
public class TextNotification : PrefabPoolElement
{
    public const float TOAST_TEXT_ANIM = 0.3f;
    private const float FadeOutSeconds = 0.6f;
    private const float Rise = 30f;

    [EditorField] public Text? toastText;
    private TweenSequence? toastTextTween;

    public override void Play(object? data, Action? callBack)
    {
        base.Play(data, callBack);
        if (transform is RectTransform rect) rect.anchoredPosition = new Vector2(0f, 300f);
        if (toastText == null)
        {
            Debug.LogError("TextNotification: no text to show");
            return;
        }
        toastText.text = data as string ?? "";
        // An active run is stopped before the reset, or its tweens would keep changing the same
        // text during the new one.
        if (toastTextTween != null && toastTextTween.IsActive()) toastTextTween.Kill();
        Transform text = toastText.transform;
        text.SetAsLastSibling();
        SetAlpha(0f);
        text.localScale = Vector3.zero;
        Vector3 local = text.localPosition;
        // A finished run leaves the text 30 higher, and the relative move below would add to that
        // without this reset.
        text.localPosition = new Vector3(local.x, 0f, local.z);
        toastTextTween = Tweening.Sequence().SetUpdate(true).SetLink(gameObject);
        toastTextTween.Append(toastText.TweenFade(1f, TOAST_TEXT_ANIM));
        toastTextTween.Join(text.TweenScale(Vector3.one, TOAST_TEXT_ANIM).SetEase(Ease.OutQuad));
        // This second Append waits for the pop-in, so the fade and rise run from 0.3 to 0.9
        // seconds.
        toastTextTween.Append(toastText.TweenFade(0f, FadeOutSeconds));
        toastTextTween.Join(text.TweenLocalMoveY(Rise, FadeOutSeconds).SetRelative());
        toastTextTween.OnComplete(Release);
    }

    private void SetAlpha(float alpha)
    {
        Color c = toastText!.color;
        toastText.color = new Color(c.r, c.g, c.b, alpha);
    }
}
