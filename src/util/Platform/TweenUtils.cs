using System.Collections;

namespace Quorvanta;

public static class TweenUtils
{
    /// <summary>Calls <paramref name="onComplete"/> once every tween of <paramref name="tweens"/> has finished; the list shrinks as they do.</summary>
    public static Coroutine TweensWait(Behaviour mono, Action? onComplete, List<Tween?>? tweens) =>
        mono.StartCoroutine(WaitAll(onComplete, tweens));

    /// <summary>Runs the groups one after another, each made only once the one before has finished, then calls <paramref name="onComplete"/>.</summary>
    public static Coroutine SeriesTweensWait(Behaviour mono, Action? onComplete, params Func<List<Tween?>?>?[] tweensFuncs) =>
        mono.StartCoroutine(WaitSeries(onComplete, tweensFuncs));

    private static IEnumerator WaitAll(Action? onComplete, List<Tween?>? tweens)
    {
        if (onComplete is null) yield break;
        if (tweens is not null)
        {
            while (tweens.Count > 0)
            {
                tweens.RemoveAll(IsFinished);
                yield return null;
            }
        }
        onComplete();
    }

    private static IEnumerator WaitSeries(Action? onComplete, Func<List<Tween?>?>?[] tweensFuncs)
    {
        foreach (Func<List<Tween?>?>? makeGroup in tweensFuncs)
        {
            List<Tween?>? group = makeGroup?.Invoke();
            if (group is null) continue;
            while (group.Count > 0)
            {
                group.RemoveAll(IsFinished);
                yield return null;
            }
        }
        onComplete?.Invoke();
    }

    private static bool IsFinished(Tween? tween) => tween is null || !tween.IsActive() || tween.IsComplete();
}
