namespace Velocrant.Engine;

/// <summary>An event with one argument that scenes and code add listeners to.</summary>
[Serializable]
public class EditorEvent<T0> : EditorEventBase
{
    public void AddListener(Action<T0> call) => Add(call);

    public void RemoveListener(Action<T0> call) => Remove(call);

    public void Invoke(T0 arg0) => Raise(typeof(T0), arg0, static (d, a) => ((Action<T0>)d)(a));
}
