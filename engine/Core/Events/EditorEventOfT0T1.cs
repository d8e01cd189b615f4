namespace Velocrant.Engine;

/// <summary>An event with two arguments that scenes and code add listeners to.</summary>
[Serializable]
public class EditorEvent<T0, T1> : EditorEventBase
{
    private static readonly Type[] ArgumentTypes = [typeof(T0), typeof(T1)];

    public void AddListener(Action<T0, T1> call) => Add(call);

    public void RemoveListener(Action<T0, T1> call) => Remove(call);

    public void Invoke(T0 arg0, T1 arg1) =>
        RaiseWith(ArgumentTypes, (arg0, arg1), static a => [a.Item1, a.Item2], static (d, a) => ((Action<T0, T1>)d)(a.Item1, a.Item2));
}
