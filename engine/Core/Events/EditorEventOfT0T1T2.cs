namespace Velocrant.Engine;

/// <summary>An event with three arguments; its persistent listeners receive all three.</summary>
[Serializable]
public class EditorEvent<T0, T1, T2> : EditorEventBase
{
    private static readonly Type[] ArgumentTypes = [typeof(T0), typeof(T1), typeof(T2)];

    public void AddListener(Action<T0, T1, T2> call) => Add(call);

    public void RemoveListener(Action<T0, T1, T2> call) => Remove(call);

    public void Invoke(T0 arg0, T1 arg1, T2 arg2) =>
        RaiseWith(ArgumentTypes, (arg0, arg1, arg2), static a => [a.Item1, a.Item2, a.Item3], static (d, a) => ((Action<T0, T1, T2>)d)(a.Item1, a.Item2, a.Item3));
}
