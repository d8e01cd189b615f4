namespace Quorvanta;

/// <summary>
/// Hides its scene object and marks it not to be saved, so the object outlives its scene; when that scene unloads
/// (or stops being the active one) the component destroys itself, taking the object's children with it.
/// </summary>
public class HideAndDontSaver : Behaviour
{
    public static void Set(GameObject go, HideFlags? overrideFlags = null)
    {
        go.AddComponent<HideAndDontSaver>();
        if (overrideFlags is { } flags) go.hideFlags = flags;
    }

    protected override void Awake()
    {
        gameObject.hideFlags = HideFlags.HideAndDontSave;
        Unsubscribe();
        Scenes.sceneUnloaded += OnSceneUnloaded;
        Scenes.activeSceneChanged += OnActiveSceneChanged;
    }

    protected override void OnDestroy()
    {
        transform.ClearChildren(immediate: true);
        Unsubscribe();
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (this && scene == gameObject.scene) DestroyImmediate(this);
    }

    private void OnActiveSceneChanged(Scene previous, Scene next)
    {
        if (this && previous == gameObject.scene) DestroyImmediate(this);
    }

    private void Unsubscribe()
    {
        Scenes.sceneUnloaded -= OnSceneUnloaded;
        Scenes.activeSceneChanged -= OnActiveSceneChanged;
    }
}
