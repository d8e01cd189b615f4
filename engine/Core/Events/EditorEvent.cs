namespace Velocrant.Engine;

/// <summary>An event without an argument that scenes and code add listeners to.</summary>
[Serializable]
public class EditorEvent : EditorEventBase
{
    public void AddListener(Action call) => Add(call);

    public void RemoveListener(Action call) => Remove(call);

    public void Invoke() => Raise<object?>(null, null, static (d, _) => ((Action)d)());
}
