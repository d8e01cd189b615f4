using System.Collections;
using Quorvanta;

/// <summary>The game's extensions of components: delayed actions owned by a behaviour, and layer changes down a hierarchy.</summary>
public static class ComponentExtension
{
    /// <summary>The wait belongs to <paramref name="component"/>: destroying or disabling it drops the action.</summary>
    public static Coroutine DelayAction(this Behaviour component, Action? action, float delay, bool ignoreTimeScale) =>
        component.StartCoroutine(Delay(action, delay, ignoreTimeScale));

    /// <summary>The object first, then each child in child order, depth first.</summary>
    public static void ChangeLayerRecursively(this GameObject gameObject, int layer) => gameObject.SetLayer(layer);

    private static IEnumerator Delay(Action? action, float delay, bool ignoreTimeScale)
    {
        yield return ignoreTimeScale ? new WaitForSecondsRealtime(delay) : new WaitForSeconds(delay);
        action?.Invoke();
    }
}
