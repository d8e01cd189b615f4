using System.Collections;
using _Velocrant.Scripts;
using Quorvanta;
using Velocrant.Content.Templates;

namespace Velocrant.Content;

/// <summary>
/// Covers the game scene from its first frame until the game creator has built the stage, then fades away; it lets
/// the pointer through once the fade begins.
/// </summary>
public sealed class SceneCover : TransitionOverlay
{
    public const float FadeOutTime = 0.3f;
    private static readonly Color Shade = new(0.08f, 0.06f, 0.14f, 1f);

    public CanvasGroup? group;
    public GameCreator? creator;

    public static SceneCover Build(GameCreator creator)
    {
        Canvas canvas = Ui.Canvas(new GameObject("SceneCover"), "Canvas", sortingOrder: 1000);
        Image shade = Ui.Image(canvas, "Shade", Vector2.zero, Vector2.zero, Vector2.zero, Shade);
        shade.rectTransform.anchorMin = Vector2.zero;
        shade.rectTransform.anchorMax = Vector2.one;
        var cover = canvas.transform.parent!.gameObject.AddComponent<SceneCover>();
        cover.group = canvas.gameObject.AddComponent<CanvasGroup>();
        cover.creator = creator;
        return cover;
    }

    protected override void Start() => Transition(() => new WaitUntil(StageCreated), 0f, FadeOutTime);

    /// <summary>Without the game manager no stage will come, so the cover goes at once.</summary>
    private bool StageCreated()
    {
        GameManager? manager = GameManager.Instance;
        return manager == null || manager.gameCreator == creator;
    }

    public override IEnumerator TransitionIn(float time, bool realtime) => Fade(1f, time, realtime);

    public override IEnumerator TransitionOut(float time, bool realtime)
    {
        if (group) group!.blocksRaycasts = false;
        return Fade(0f, time, realtime);
    }

    public override void OnEndTransition()
    {
        if (group) group!.gameObject.SetActive(false);
    }

    private IEnumerator Fade(float to, float time, bool realtime)
    {
        if (!group) yield break;
        float from = group!.alpha;
        for (float t = 0f; t < time; t += realtime ? Time.unscaledDeltaTime : Time.deltaTime)
        {
            group.alpha = Mathf.Lerp(from, to, t / time);
            yield return null;
        }
        group.alpha = to;
    }
}
