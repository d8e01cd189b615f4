namespace Quorvanta;

/// <summary>A labelled marker found among an object's children.</summary>
public class Locator : Behaviour
{
    /// <summary>Kept for callers that gather locators into a shared list.</summary>
    public static readonly List<Locator> TempList = new();

    public string label = "";

    /// <summary>Every locator on <paramref name="obj"/>'s scene object and below it; null when it is no live scene object or component.</summary>
    public static Locator[]? Locate(EngineObject? obj, bool includeInactive)
    {
        GameObject? go = SceneObjectOf(obj);
        return go ? go!.GetComponentsInChildren<Locator>(includeInactive) : null;
    }

    /// <summary>The first of <see cref="Locate(EngineObject, bool)"/> labelled <paramref name="label"/>, or null.</summary>
    public static Locator? Locate(EngineObject? obj, string label, bool includeInactive) =>
        Locate(obj, includeInactive)?.FirstOrDefault(locator => locator.label == label);

    /// <summary>Empties <paramref name="list"/> and fills it with the locators of <see cref="Locate(EngineObject, bool)"/>.</summary>
    public static void LocateAllNonAlloc(EngineObject? obj, bool includeInactive, List<Locator> list)
    {
        list.Clear();
        GameObject? go = SceneObjectOf(obj);
        if (go) go!.GetComponentsInChildren(includeInactive, list);
    }

    /// <summary>As the unlabelled form, keeping only the locators labelled <paramref name="label"/>.</summary>
    public static void LocateAllNonAlloc(EngineObject? obj, bool includeInactive, string label, List<Locator> list)
    {
        LocateAllNonAlloc(obj, includeInactive, list);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].label != label) list.RemoveAt(i);
        }
    }

    private static GameObject? SceneObjectOf(EngineObject? obj) => obj ? ObjectUtils.GetSceneObject(obj) : null;
}
